using Engine.Cameras;
using Game.CameraControl;
using Game.Tutorial;
using Game.Tutorial.Dialog;
using Tolv.UI.Windows;

namespace Game.UI.Keys;

/// <summary>What the keys act on, gathered from the rest of the scene.</summary>
public sealed record KeysTargets(
    WindowActivity WindowActivity,
    KeyShortcut[] Shortcuts,
    CameraTargetPoint?[] CarWashTargets,
    Camera Camera,
    TouchCamera TouchCamera,
    TutorialBeginner? Tutorial,
    BigDialog? Dialog);
