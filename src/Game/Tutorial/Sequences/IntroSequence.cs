using Game.Tutorial.Common;
using Game.Tutorial.Parts;

namespace Game.Tutorial.Sequences;

/// <summary>
/// The tutorial's opening words: skipped once any of the steps that follow them is done, so a player who comes back
/// in the middle of the tutorial is not greeted as a newcomer again. A quit among its pages resumes at the page left.
/// </summary>
public class IntroSequence : SequenceTutorial
{
    private PartTutorial[] _laterSteps = [];
    private BigDialogPart? _dialog;
    private bool _isListening;

    public PartTutorial[] LaterSteps { init => _laterSteps = value; }

    /// <summary>The dialog whose turned pages are remembered.</summary>
    public BigDialogPart Dialog { init => _dialog = value; }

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

    public override void StartTutorial()
    {
        if (_dialog is not null && GameInfo is { } info)
        {
            _dialog.FirstPage = info.TutorialInfo.IntroPage;
            _dialog.PageTurned += OnPageTurned;
            _isListening = true;
        }
        base.StartTutorial();
    }

    public override void FinishTutorial()
    {
        StopListening();
        base.FinishTutorial();
    }

    protected override void OnDestroy() => StopListening();

    private void OnPageTurned(int pages) => GameInfo?.TutorialInfo.SetIntroPage(pages);

    private void StopListening()
    {
        if (!_isListening || _dialog is null)
            return;
        _dialog.PageTurned -= OnPageTurned;
        _isListening = false;
    }
}
