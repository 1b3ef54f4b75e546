using Game.Tutorial.Common;
using Tolv.UI.Windows;

namespace Game.Tutorial.Parts;

/// <summary>Locks a window so the player cannot close it in the middle of a step, or unlocks it again.</summary>
public class LockedWindowPart : PartTutorial
{
    private Window _window = null!;
    private bool _isLocked;
    private bool _hasLocked;

    public Window Window { init => _window = value; }
    public bool IsLocked { init => _isLocked = value; }

    public override void StartTutorial()
    {
        _window.IsLocked = _isLocked;
        _hasLocked = _isLocked;
        FinishTutorial();
    }

    // A tutorial that ends early never leaves a window the player cannot close.
    protected override void OnDestroy()
    {
        if (_hasLocked && _window.IsAlive)
            _window.IsLocked = false;
    }
}
