using System.Numerics;
using Engine;
using Engine.UI;
using Game.Building;
using Game.Scenes;
using Game.UI.Display;
using Game.UI.Kit;
using Game.UI.Windows.Opening;
using Game.UI.Windows.Room;
using Game.UI.Windows.WashBox;
using Tolv.Localization.Localized;
using Tolv.Switches.States;
using Tolv.UI.Windows.Animations;

namespace Game.UI.Windows;

/// <summary>
/// Builds the building, box and room windows on a canvas of their own; each window's layout lives beside its
/// component (Opening, WashBox, Room).
/// </summary>
public sealed class GameWindowsLayout
{
    /// <summary>Above the game's canvas and below the store's.</summary>
    public const int SortOrder = UiLayers.Windows;

    public CarWashOpeningWindow CarWashOpeningWindow { get; private set; } = null!;
    public WashBoxOpeningWindow WashBoxOpeningWindow { get; private set; } = null!;
    public WashBoxWindow WashBoxWindow { get; private set; } = null!;

    public RoomOpeningWindow RoomOpeningWindow { get; private set; } = null!;

    public RoomWindow RoomWindow { get; private set; } = null!;

    /// <summary>The windows, for the scene's initialiser to bind them to the business over the first frames.</summary>
    public Component[] ThreadInitiations => [CarWashOpeningWindow, WashBoxOpeningWindow, RoomOpeningWindow, WashBoxWindow, RoomWindow];

    /// <summary>Every warning of what is missing, for the guide that leads to the utility rooms.</summary>
    public UtilitiesRequiredDisplay[] RequiredDisplays =>
    [
        CarWashOpeningWindow.UtilitiesRequiredDisplay, WashBoxOpeningWindow.UtilitiesRequiredDisplay, RoomOpeningWindow.UtilitiesRequiredDisplay,
        WashBoxWindow.RequiredDisplay, RoomWindow.ContentTab.RequiredDisplay,
    ];

    /// <summary>
    /// Builds the windows on a canvas scaled as <paramref name="canvas"/>; <paramref name="itemCount"/> is the largest
    /// number of items a box has, <paramref name="roomItemCount"/> of a room (its own level, places and content).
    /// </summary>
    public void Build(SceneParts parts, Transform canvas, int itemCount, int roomItemCount = 1)
    {
        Icons.Register();
        WindowIcons.Register();
        ItemIcons.Register();
        Game.UI.Settings.SettingsIcons.Register();
        // The windows have a canvas of their own above the game's, so the side buttons never stand over them; the
        // store's canvas is higher still, for the gem shop a speed-up may call for.
        var root = Ui.Fill("Windows", WindowCanvas.Create("WindowsCanvas", SortOrder));
        CarWashOpeningWindow = OpeningLayout.CarWash(root);
        WashBoxOpeningWindow = OpeningLayout.Box(root);
        RoomOpeningWindow = OpeningLayout.Room(root);
        WashBoxWindow = WashBoxLayout.Build(root, Math.Max(1, itemCount));
        RoomWindow = RoomWindowLayout.Build(root, Math.Max(1, roomItemCount));
        parts.Add(this, threadInitializations: ThreadInitiations);
    }

    /// <summary>An item's tile in a list, as the box and room windows make them.</summary>
    internal static RoomContentItem Item(RectTransform list, int index, float x, float width, ToggleGroup group) =>
        ContentCardLayout.Item(list, index, x, width, group);

    // The fleet's windows still build on these until they move onto the kit's frame.
    internal static readonly Color PanelColor = WindowFrame.PanelColor;
    internal static readonly Color HeaderColor = UiTheme.Header;
    internal static readonly Color TextColor = UiTheme.Text;
    internal static readonly Color MutedText = UiTheme.TextMuted;
    internal static readonly Color Green = UiTheme.Go;
    internal static readonly Color GreyColor = UiTheme.Unavailable;
    internal static readonly Color Purple = UiTheme.GemBuy;
    internal static readonly Color WarningColor = UiTheme.WarningBack;
    internal static readonly Color TileColor = UiTheme.Tile;

    internal static (RectTransform Window, RectTransform Panel, Localized Head, Button Close) Frame(RectTransform root, string name, float width, float height)
    {
        var window = Ui.Fill(name, root);
        window.GameObject.AddComponent<CanvasGroup>();
        var dim = Ui.Fill("Backdrop", window);
        Ui.Image(dim, null, WindowFrame.Dim, raycast: true);
        // Tall windows sit low enough to keep clear of the top bar and the settings gear.
        var panel = Ui.Centered("Panel", window, 0, height > 1400 ? -100 : -30, width, height);
        Ui.Image(panel, SpriteAtlas.RoundedSmall, PanelColor, raycast: true);
        var header = Ui.TopLeft("Header", panel, 0, 0, width, 150);
        Ui.Image(header, SpriteAtlas.RoundedSmall, HeaderColor);
        var title = Ui.Rect("Title", header, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-2 * WindowFrame.TitleInset, 0)).WithId(WindowFrame.TitleId);
        var titleLabel = LabelFit.Shrinking(Ui.Label(title, "", 62, Color.White, TextAnchor.MiddleCenter, bold: true), WindowFrame.TitleMinFontSize);
        var head = title.GameObject.AddComponent(new LocalizedTmp { Tmp = titleLabel });
        var closeRect = Ui.Rect("Close", header, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-27, 0), new Vector2(WindowFrame.CloseSize, WindowFrame.CloseSize)).WithId(WindowFrame.CloseId);
        var close = WindowFrame.BuildCloseButton(closeRect);
        return (window, panel, head, close);
    }

    /// <summary>The pop-in; a clear pane over everything takes the taps while the window moves, the dimmed backdrop stays.</summary>
    internal static void Animate(RectTransform window, RectTransform panel)
    {
        var block = Ui.Fill("Block", window);
        Ui.Image(block, null, Color.Clear, raycast: true);
        block.GameObject.SetActive(false);
        window.GameObject.AddComponent(new CenteredWindowAnimation
        {
            MainPanel = panel, CanvasGroup = window.GameObject.GetComponent<CanvasGroup>()!, BlockPanel = block.GameObject,
        });
    }

    internal static (Button Button, Image Image) ButtonBase(RectTransform rect, Color color, string sprite = SpriteAtlas.Rounded) =>
        Ui.Button(rect, color, sprite);

    internal static void Grey(GameObject go, State state, Button button, Image image, Color on) => Ui.GreyWhenOff(go, state, button, image, on);

    internal static LocalizedTmp Localize(Label label, string key) => Ui.Localize(label, key);

    internal static FormattedLocalizedTmp Formatted(Label label, string key) => Ui.Formatted(label, key);
}
