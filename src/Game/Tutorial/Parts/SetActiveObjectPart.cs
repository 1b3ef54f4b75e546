/*
 * Sets the target's active flag to the configured value and finishes within the same StartTutorial
 * call, so it holds no subscription to undo.
 */
using Engine;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>Shows or hides an object of the scene.</summary>
public class SetActiveObjectPart : PartTutorial
{
    private GameObject _target = null!;
    private bool _isActive;

    public GameObject Target { init => _target = value; }
    public bool IsActive { init => _isActive = value; }

    public override void StartTutorial()
    {
        _target.SetActive(_isActive);
        FinishTutorial();
    }
}
