using Game.Tutorial.Common;
using Game.Tutorial.Dialog;

namespace Game.Tutorial.Parts;

/// <summary>Shows a dialog and goes on when its pages have been read.</summary>
public class BigDialogPart : PartTutorial
{
    private BigDialog _bigDialog = null!;
    private BigDialogData _dialogData;
    private bool _isListening;

    public BigDialog BigDialog { init => _bigDialog = value; }
    public BigDialogData DialogData { get => _dialogData; init => _dialogData = value; }

    public override void StartTutorial()
    {
        _bigDialog.Ended += OnEnded;
        _isListening = true;
        _bigDialog.Show(_dialogData);
    }

    protected override void OnDestroy() => StopListening();

    private void OnEnded()
    {
        StopListening();
        FinishTutorial();
    }

    private void StopListening()
    {
        if (!_isListening)
            return;
        _bigDialog.Ended -= OnEnded;
        _isListening = false;
    }
}
