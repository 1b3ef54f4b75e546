using Engine;
using Engine.Cameras;
using Game.CameraControl;
using Game.Selectable;
using Tolv.UI.Windows;
using Game.UI.Kit;
using Game.Scenes;

namespace Game.UI.Windows.Tutorial;

using CarWash = Game.GameWorld.Washing.CarWash;


/// <summary>What the beginner tutorial points at in the game scene.</summary>
internal sealed record TutorialTargets(
    Camera Camera,
    CameraMovement CameraMovement,
    IReadOnlyList<CarWash> CarWashes,
    IReadOnlyList<CarWashSelectable> CarWashSelectables,
    GameWindowsLayout Windows,
    IReadOnlyList<GameObject>? SideInterface,
    IReadOnlyList<RoomSelectable>? RoomSelectables = null);
