using Engine;
using Engine.UI;
using Game.Tutorial;
using Game.Tutorial.Dialog;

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
