using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Kit;
using Tolv.Localization.Localized;
using Tolv.Switches.States;
using Tolv.Switches.Toggles;
using static Game.UI.Windows.Fleet.FleetWidgets;

namespace Game.UI.Windows.CarServices;

/// <summary>
/// What the rental office's and the car washes' windows share: three figures side by side and the list of the
/// additional services that open as visitors are served.
/// </summary>
internal static class ServiceWindowParts
{
    /// <summary>The window's frame, its three figures (name, icon, caption key) in a row, and the list of its services under them.</summary>
    public static (WindowFrame Frame, Localized[] Figures, RectTransform Services) Build(RectTransform root, string name, string titleKey, params (string Name, string Icon, string Key)[] figures)
    {
        var frame = Frame(root, name, 980, 1160, titleKey);
        var body = Body(frame, top: 26, bottom: 24, spacing: 16);
        var row = Row(body, "Figures", 190, 21);
        var values = Array.ConvertAll(figures, f => Figure(row, f.Name, f.Icon, f.Key));
        return (frame, values, ServiceList(body));
    }

    /// <summary>A figure: its icon, its caption and its value.</summary>
    private static Localized Figure(RectTransform row, string name, string icon, string captionKey)
    {
        var tile = Ui.Fill(name, row);
        Ui.Image(tile, SpriteAtlas.Rounded, UiTheme.WindowTile);
        tile.GameObject.AddComponent(new VerticalLayoutGroup
        {
            Padding = new RectOffset(10, 10, 14, 4), Spacing = 2, ChildAlignment = TextAnchor.UpperCenter,
            ChildControlWidth = false, ChildControlHeight = true, ChildForceExpandWidth = false, ChildForceExpandHeight = false,
        });
        Ui.Image(Sized("Icon", tile, 80, 80), icon, Color.White);
        Ui.Localize(Line(Sized("Caption", tile, 40, 266), 28, UiTheme.TextMuted, 18, TextAnchor.MiddleCenter), captionKey);
        return Ui.Formatted(Line(Sized("Value", tile, 48, 266), 40, UiTheme.Text, 22, TextAnchor.MiddleCenter), captionKey + ".value")
            .WithId(UiId.FromName(name) + ".value");
    }

    /// <summary>The caption and the list the services' items go in.</summary>
    private static RectTransform ServiceList(RectTransform body)
    {
        Ui.Localize(Ui.Label(Sized("ServicesCaption", body, 60), "", 40, UiTheme.TextMuted, TextAnchor.MiddleLeft, bold: true), "services.caption");
        var list = Sized("Services", body, -1);
        Column(list, 16);
        return list;
    }

    /// <summary>A service: its icon and name, the bonus it brings, and how many more visitors open it or that it is open.</summary>
    public static T Item<T>(Transform? parent, string targetKey) where T : AdditionalServiceItem, new()
    {
        var rect = Ui.Rect("Service", parent!, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        rect.GameObject.AddComponent(new LayoutElement { PreferredHeight = 200, MinHeight = 200 });
        Ui.Image(rect, SpriteAtlas.Rounded, UiTheme.Tile);
        Flow.Row(rect, new RectOffset(20, 30, 0, 0), 24);
        var iconBack = Flow.Item("IconBack", rect, 150, 150);
        Ui.Image(iconBack, SpriteAtlas.Circle, UiTheme.WindowTile);
        var icon = Ui.Image(Ui.Centered("Icon", iconBack, 0, 0, 110, 110), FleetIcons.ServiceFallback, Color.White);
        // Right of the icon: the name and the bonus above, the target or the sign that the service is open below.
        var texts = Flow.Flexible("Texts", rect, 142);
        Column(texts, 18);
        var top = Row(texts, "Top", 64, 20);
        top.GameObject.GetComponent<HorizontalLayoutGroup>()!.ChildForceExpandWidth = false;
        var nameRect = Ui.Fill("Name", top);
        nameRect.GameObject.AddComponent(new LayoutElement { FlexibleWidth = 1 });
        var name = Ui.Localize(Line(nameRect, 42, UiTheme.Text, 24), "");
        var pill = Ui.Fill("Bonus", top);
        pill.GameObject.AddComponent(new LayoutElement { PreferredWidth = 180, MinWidth = 180 });
        Ui.Image(pill, SpriteAtlas.Rounded, UiTheme.Go);
        var pillLabel = Ui.Label(Ui.Fill("Text", pill), "", 38, Color.White, TextAnchor.MiddleCenter, bold: true);
        pillLabel.RichText = true;
        pillLabel.Wrap = false;
        var price = Ui.Formatted(pillLabel, "services.bonus").WithId("bonus.text");
        var status = Sized("Status", texts, 60);
        var targetRect = Ui.Fill("Target", status);
        var target = Ui.Formatted(Line(targetRect, 34, UiTheme.TextMuted, 22), targetKey).WithId("target");
        var active = Ui.Fill("Active", status).WithId("active");
        Flow.Strip(active, new RectOffset(), 14);
        Ui.Image(Flow.Icon("Check", active, 52), FleetIcons.Check, Color.White);
        var activeText = Flow.Flexible("Text", active, 0);
        Ui.Localize(Ui.Label(activeText, "", 36, UiTheme.Go, TextAnchor.MiddleLeft, bold: true), "services.active");
        var open = rect.GameObject.AddComponent(new State { InitialIsOn = false });
        rect.GameObject.AddComponent(new EntitiesActivityToggle
        {
            State = open, Entities = [new EntityData(active.GameObject), new EntityData(targetRect.GameObject, IsReverse: true)],
        });
        active.GameObject.SetActive(false);
        rect.GameObject.SetActive(false);
        return rect.GameObject.AddComponent(new T { Icon = icon, NameDisplay = name, PriceDisplay = price, TargetDisplay = target, OpenSwitch = open });
    }
}
