using Game.Tutorial.Common;

namespace Game.Tutorial.Sequences;

/// <summary>
/// The tutorial's opening words: skipped once any of the steps that follow them is done, so a player who comes back
/// in the middle of the tutorial is not greeted as a newcomer again.
/// </summary>
public class IntroSequence : SequenceTutorial
{
    private PartTutorial[] _laterSteps = [];

    public PartTutorial[] LaterSteps { init => _laterSteps = value; }

    public override bool IsCompleted()
    {
        foreach (var step in _laterSteps)
        {
            step.Init(GameInfo);
            if (step.IsCompleted())
                return true;
        }
        return false;
    }
}
