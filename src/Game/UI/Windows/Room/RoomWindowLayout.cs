using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Kit;
using Tolv.Switches.Toggles;
using Tolv.UI.Tabs;
using static Game.UI.Windows.WindowParts;

namespace Game.UI.Windows.Room;

/// <summary>
/// An open room's window, top to bottom: its figures, the tabs of its content and its service counters (or a
/// caption where it has no counters), the items of the tab that is on, and the chosen item's card.
/// </summary>
internal static class RoomWindowLayout
{
    private const float Width = ContentCardLayout.Width;
    private const int PerRow = 5;

    /// <summary>Builds the closed window with room for <paramref name="itemCount"/> items (the room's level, places and content).</summary>
    public static RoomWindow Build(Transform root, int itemCount)
    {
        var (frame, head) = Frame(root, "RoomWindow", 980, 1560);
        var body = Place.Body(frame, 20, 16);
        var metrics = RoomMetricsLayout.Build(body, Width);

        // The tabs and the caption take the same place; the room shows one or the other.
        var tabsRow = Place.Row(Place.Box("Tabs", body, Width, 84), new RectOffset(), 20, TextAnchor.MiddleCenter).WithId("room.tabs");
        var contentTab = Tab(tabsRow, "ContentTab", "window.room.tab.content").WithId("room.contentTab");
        var serviceTab = Tab(tabsRow, "ServiceTab", "window.room.tab.service").WithId("room.serviceTab");
        var tabs = tabsRow.GameObject.AddComponent(new SwitchableTabs { Tabs = [contentTab, serviceTab] });
        var caption = Place.Box("ListCaption", body, Width, 84).WithId("room.listCaption");
        LocalizeLine(Ui.Label(caption, "", 40, UiTheme.TextMuted, TextAnchor.MiddleCenter, bold: true), "window.room.list");
        caption.GameObject.SetActive(false);

        // The pages place their items themselves: a page with more than fit a row shrinks them.
        var pages = Place.Box("Content", body, Width, 244);
        var group = pages.GameObject.AddComponent(new ToggleGroup());
        var cell = new Vector2((Width - 20f * (PerRow - 1)) / PerRow, 240);
        var contentPage = Page(pages, "RoomPage", contentTab, cell).WithId("room.roomPage");
        var servicePage = Page(pages, "ServicePage", serviceTab, cell).WithId("room.servicePage");
        var items = new RoomContentItem[itemCount];
        for (var i = 0; i < itemCount; i++)
            items[i] = ContentCardLayout.Item(contentPage.GameObject.RectTransform!, i, cell.X, group);
        var contentDisplay = pages.GameObject.AddComponent(new RoomContentDisplay { Items = items, ToggleGroup = group, ContentPage = contentPage, ServicePage = servicePage });

        var (selected, required) = ContentCardLayout.Card(body);
        var tab = frame.Panel.GameObject.AddComponent(new RoomContentTab
        {
            RequiredDisplay = required, MetrictsDisplay = metrics, SelectedContentDisplay = selected, ContentDisplay = contentDisplay,
            Tabs = tabs, ContentTabItem = contentTab, ServiceTabItem = serviceTab, TabsRow = tabsRow.GameObject, ListCaption = caption.GameObject,
        });
        var result = frame.Root.AddComponent(new RoomWindow { NameRoomDisplay = head, ContentTab = tab, CloseButtons = [frame.CloseButton] });
        Animate(frame);
        return result;
    }

    private static SwitchableTabItem Tab(RectTransform row, string name, string key)
    {
        var rect = Place.Box(name, row, 440, 84);
        var (button, back) = Ui.Button(rect, UiTheme.WindowTile);
        var text = Ui.Fill("Text", rect);
        var label = Ui.Label(text, "", 40, UiTheme.Text, TextAnchor.MiddleCenter, bold: true);
        LocalizeLine(label, key);
        var tab = rect.GameObject.AddComponent(new SwitchableTabItem { Button = button, InitialIsOn = false });
        rect.GameObject.AddComponent(new GraphicColorToggle { State = tab, Graphic = back, ColorOn = UiTheme.Header, ColorOff = UiTheme.WindowTile });
        text.GameObject.AddComponent(new GraphicColorToggle { State = tab, Graphic = label, ColorOn = Color.White, ColorOff = UiTheme.TextMuted });
        return tab;
    }

    /// <summary>A page of the room list, shown while its tab is on.</summary>
    private static RoomContentPage Page(RectTransform pages, string name, SwitchableTabItem tab, Vector2 cell)
    {
        var rect = Ui.Fill(name, pages);
        var page = rect.GameObject.AddComponent(new RoomContentPage { CellSize = cell, PerRow = PerRow });
        pages.GameObject.AddComponent(new EntitiesActivityToggle { State = tab, Entities = [new EntityData(rect.GameObject)] });
        return page;
    }
}
