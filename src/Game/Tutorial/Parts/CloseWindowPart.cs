using Game.Tutorial.Common;
using Tolv.UI.Windows;

namespace Game.Tutorial.Parts;

/// <summary>Closes a window (unless it is locked) and goes on at once.</summary>
public class CloseWindowPart : PartTutorial
{
    private Window _window = null!;

    public Window Window { init => _window = value; }

    public override void StartTutorial()
    {
        _window.Close();
        FinishTutorial();
    }
}
