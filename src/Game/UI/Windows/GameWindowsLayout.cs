using Engine;
using Engine.UI;
using Game.Building;
using Game.Scenes;
using Game.UI.Display;
using Game.UI.Kit;
using Game.UI.Windows.Opening;
using Game.UI.Windows.Room;
using Game.UI.Windows.WashBox;

namespace Game.UI.Windows;

/// <summary>
/// Builds the building, box and room windows on a canvas of their own; each window's layout lives beside its
/// component (Opening, WashBox, Room).
/// </summary>
public sealed class GameWindowsLayout
{
    /// <summary>Above the game's canvas and below the store's.</summary>
    public const int SortOrder = UiLayers.Windows;

    /// <summary>
    /// The window properties are null until Build assigns them. Before that ThreadInitiations
    /// returns an array of nulls, and RequiredDisplays, which reads through the windows, throws.
    /// </summary>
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
    internal static RoomContentItem Item(RectTransform list, int index, float width, ToggleGroup group) =>
        ContentCardLayout.Item(list, index, width, group);
}
