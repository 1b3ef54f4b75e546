using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.UI;
using Game.Building;
using Game.CameraControl;
using Game.Core.World.Rooms;
using Game.Data;
using Game.Improved.Data;
using Game.GameWorld.Washing;
using Game.Selectable;
using Game.Tutorial;
using Game.Tutorial.Common;
using Game.Tutorial.Dialog;
using Game.Tutorial.Parts;
using Game.Tutorial.Sequences;
using Game.UI.Windows;
using Tolv.Animations;
using Tolv.Localization.Localized;
using Tolv.Switches;
using Tolv.Switches.Toggles;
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
