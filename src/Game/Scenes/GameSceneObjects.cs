using Engine.Cameras;
using Engine.UI;
using Game.CameraControl;
using Game.GameWorld;
using Game.Selectable;
using Game.UI;
using Game.UI.Windows;
using Game.GameWorld.Washing;
using Game.Vehicles;

namespace Game.Scenes;

/// <summary>The game scene's main objects, as built.</summary>
public sealed record GameSceneObjects(
    CarWashes CarWashes,
    CarsSender CarsSender,
    CarCreator CarCreator,
    EndCompositeWays EndWays,
    World World,
    TapOnField Tap,
    IReadOnlyList<CarWashSelectable> CarWashSelectables,
    CameraMovement CameraMovement,
    Camera Camera,
    Label MoneyLabel,
    Label GemsLabel,
    Label EnergyLabel,
    Label ClockLabel,
    BuildTimerBadge[] BuildTimers,
    TotalRooms Rooms,
    IReadOnlyList<RoomSite> RoomSites,
    GameWindowsLayout? Windows = null);
