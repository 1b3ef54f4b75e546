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

/// <summary>The objects of the tutorial as built.</summary>
public sealed record TutorialObjects(
    TutorialBeginner Beginner,
    BigDialog Dialog,
    TextDialog TextDialog,
    BigDialogAnimation Animation,
    Hand Hand,
    GameObject BlockPanel,
    Label Text)
{
    /// <summary>In the order the scene's initialiser must reach them: the dialog before the tutorial that uses it.</summary>
    public IEnumerable<Component> ThreadInitiations => [TextDialog, Animation, Beginner];

    /// <summary>Ends a running tutorial as finished, clearing its dialog, hand and block from the screen.</summary>
    public void Skip()
    {
        if (!Beginner.IsAlive || !Beginner.IsRunning)
            return;
        Dialog.Close();
        Hand.ReturnToParent();
        BlockPanel.SetActive(false);
        Beginner.FinishTutorial();
    }
}
