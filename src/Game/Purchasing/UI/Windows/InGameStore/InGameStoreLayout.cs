/*
 * Builds the store window's object tree once and wires its components together. Build stacks the
 * gem balance, a scrolling viewport and an optional note in the window's body, then hands the
 * pieces to an InGameStoreWindow. The special offer and manager sections are made here but filled
 * later, through Prefab factories that run only when an item is created. The gem section is itself
 * such a factory: GemSection runs when the window's Init creates it, which puts it after the other
 * two in the list.
 */
using System.Numerics;
using Engine;
using Engine.Pooling;
using Engine.UI;
using Game.Purchasing.Store;
using Game.Purchasing.UI.Windows.InGameStore.SpecialOffers;
using Game.Scenes;
using Game.UI.Kit;
using Tolv.Purchased;
using Tolv.UI;
using Tolv.Localization.Localized;
using Tolv.UI.Display;
using Tolv.UI.Windows.Animations;
using Game.UI;

namespace Game.Purchasing.UI.Windows.InGameStore;

/// <summary>What the store's layout made, for the scene and the tests.</summary>
internal sealed record InGameStoreParts(InGameStoreWindow Window, Button CloseButton, ScrollRect Scroll, GameObject? DesktopNote);

/// <summary>
/// Builds the store: the player's gems, then a scrolling list of sections (the special offers, the managers, the gem
/// packs), and the desktop note at its foot. The panel grows with the window's height between the top bar and the edge.
/// </summary>
internal static class InGameStoreLayout
{
    private const float Width = 960f;
    /// <summary>
    /// The width of the body between its side paddings; viewport, sections, cards and note all use
    /// it, so they line up.
    /// </summary>
    private const float ContentWidth = Width - StoreParts.SidePadding * 2;
    private const int GemColumns = 3;
    private const float GemSpacing = 20f;

    public static InGameStoreParts Build(RectTransform canvas, float topBarHeight, IStoreService service)
    {
        // The height is passed as 0 because StretchTall sets the vertical extent next, from the
        // top bar's height plus 20: a bar of 120 gives 140.
        var frame = WindowFrame.Build("InGameStoreWindow", canvas, Width, 0, UiTheme.StoreAccent, "store.title");
        Place.StretchTall(frame, topBarHeight + 20, 40);
        var body = Ui.Fill("Body", frame.Panel);
        // The top padding clears the frame's title band. Forced expansion is off, so spare height
        // goes only to children that ask for it with a flexible height, here the viewport.
        body.GameObject.AddComponent(new VerticalLayoutGroup
        {
            Padding = new RectOffset(StoreParts.SidePadding, StoreParts.SidePadding, WindowFrame.BandHeight + 18, 22),
            Spacing = 22,
            ChildAlignment = TextAnchor.UpperCenter,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = false,
            ChildForceExpandHeight = false,
        });

        // The player's gems, so a pack taken shows at once.
        var balance = Place.Row(Place.Box("Balance", body, 300, 80), new RectOffset(18, 20, 0, 0), 6);
        // Minimum and preferred sizes are equal, so the layout group neither squeezes nor
        // stretches the balance.
        balance.GameObject.AddComponent(new LayoutElement { MinWidth = 300, PreferredWidth = 300, MinHeight = 80, PreferredHeight = 80 });
        StoreParts.PanelImage(balance, UiTheme.Row);
        Ui.Image(Place.Box("Gem", balance, 56, 56), Icons.Gem, UiTheme.OnAccent);
        var count = Place.Box("Count", balance, 200, 80);
        var gemsDisplay = balance.GameObject.AddComponent(new IntValueDisplay { TmpValue = LabelFit.Shrinking(Ui.Label(count, "0", 44, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true), 26) });

        var viewport = Place.Box("Viewport", body, ContentWidth, 0);
        // The viewport takes whatever height the balance and the note leave. With no note it gains
        // the note's 84 and one spacing of 22, which is 106 more.
        viewport.GameObject.AddComponent(new LayoutElement { MinWidth = 0, FlexibleWidth = 1, MinHeight = 0, FlexibleHeight = 1 });
        // Clear but hit, so a drag between the cards still scrolls.
        Ui.Image(viewport, null, Color.Clear, raycast: true);
        // Clips the list, which is usually taller than the viewport, to the visible part.
        viewport.GameObject.AddComponent<RectMask>();
        // Anchored and pivoted at the top edge, so the list grows downwards as items are added and
        // a positive y position scrolls it up. InGameStoreWindow.ScrollTo counts on this.
        var content = Ui.Rect("Content", viewport, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        Place.List(content, new RectOffset(0, 0, 6, 24), 30);
        // Sets the list's height from its children; without it the height would stay 0 and there
        // would be no range to scroll.
        content.GameObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var scroll = viewport.GameObject.AddComponent(new ScrollRect { Content = content, Viewport = viewport, Vertical = true, Horizontal = false });

        // The order of these Section calls is the order on screen. RectContent is the whole list,
        // while ParentItems is the section that receives the cards.
        var special = Section(content, "SpecialOffers", "store.special.title", out _);
        var specialSet = special.GameObject.AddComponent(new SpecialOfferSetItem
        {
            RectContent = content,
            ParentItems = special,
            DisableAdsItem = new Prefab("DisableAdsOfferItem", parent => StoreCards.DisableAdsCard(parent!, ContentWidth, service)),
        });
        var managers = Section(content, "Managers", "store.managers.title", out _);
        var managerSet = managers.GameObject.AddComponent(new ManagerOfferSetItem
        {
            RectContent = content,
            ParentItems = managers,
            Item = new Prefab("ManagerOfferItem", parent => ManagerCardLayout.Build(parent!, ContentWidth, service).GameObject),
        });

        var note = StoreParts.Note(body, service, ContentWidth, 84, 32);
        // StoreParts.Note may return null, in which case the layout simply has no note and
        // DesktopNote is null in the result.
        note?.AddComponent(new LayoutElement { MinWidth = 0, FlexibleWidth = 1, MinHeight = 84, PreferredHeight = 84 });

        var root = frame.Root;
        root.AddComponent(new CenteredWindowAnimation { MainPanel = frame.Panel, CanvasGroup = frame.Group, BlockPanel = frame.Block });
        root.AddComponent(new ResetContentPosition { Content = content });
        // ParentItems must be the same content the ScrollRect moves, since the window adds the gem
        // section to it and shifts it to scroll. Clicking the dimmed area closes the window just
        // as the close button does.
        var window = root.AddComponent(new InGameStoreWindow
        {
            CloseButtons = [frame.CloseButton, frame.DimButton],
            ParentItems = content,
            Viewport = viewport,
            SpecialOfferSetItem = specialSet,
            ManagerOfferSetItem = managerSet,
            SingleOfferSetItem = new Prefab("SingleOfferSetItem", parent => GemSection(parent!, service)),
            GemsDisplay = gemsDisplay,
        });
        return new InGameStoreParts(window, frame.CloseButton, scroll, note);
    }

    /// <summary>A section of the store's list: its heading over a rule, then the items added under it.</summary>
    private static RectTransform Section(Transform parent, string name, string key, out LocalizedTmp heading)
    {
        var section = Place.List(Place.Box(name, parent, ContentWidth, 0), new RectOffset(), 18);
        var head = Place.Box("Heading", section, ContentWidth, 70);
        head.GameObject.AddComponent(new LayoutElement { PreferredHeight = 70, MinHeight = 70 });
        // The text stretches with the heading: 20 narrower and moved 10 to the right, it starts 20
        // in from the left and ends at the right edge.
        var text = Ui.Rect("Text", head, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(10, 0), new Vector2(-20, 0));
        heading = text.GameObject.AddComponent(new LocalizedTmp { Key = key, Tmp = LabelFit.Shrinking(Ui.Label(text, "", 50, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true), 30) });
        var rule = Ui.Rect("Rule", head, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, 4));
        Ui.Image(rule, SpriteAtlas.Rounded, UiTheme.Row);
        return section;
    }

    private static GameObject GemSection(Transform parent, IStoreService service)
    {
        // Unlike the other sections, this one keeps its heading and passes it to the set item
        // below, which controls the title.
        var section = Section(parent, "Gems", "", out var heading);
        var grid = Place.Box("Packs", section, ContentWidth, 0);
        // Splits the width left after the gaps between columns. With three columns there are two
        // gaps of 20, so a ContentWidth of 880 would give (880 - 40) / 3 = 280 per tile.
        var cell = (ContentWidth - GemSpacing * (GemColumns - 1)) / GemColumns;
        grid.GameObject.AddComponent(new GridLayoutGroup
        {
            CellSize = new Vector2(cell, StoreCards.GemTileHeight),
            Spacing = new Vector2(GemSpacing, GemSpacing),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = GemColumns,
        });
        section.GameObject.AddComponent(new SingleOfferSetItem
        {
            HeadDisplay = heading,
            ParentItems = grid,
            Item = new Prefab("SingleOfferItem", holder => StoreCards.GemTile(holder!, cell, service)),
        });
        // Returns the object that carries the SingleOfferSetItem, because the window's Init looks
        // for that component on the created object itself and throws if it isn't there.
        return section.GameObject;
    }
}
