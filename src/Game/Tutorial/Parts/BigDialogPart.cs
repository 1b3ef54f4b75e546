using Game.Tutorial.Common;
using Game.Tutorial.Dialog;

namespace Game.Tutorial.Parts;

/// <summary>Shows a dialog and goes on when its pages have been read; it may start past the pages read before.</summary>
public class BigDialogPart : PartTutorial
{
    private BigDialog _bigDialog = null!;
    private BigDialogData _dialogData;
    private bool _isListening;
    private int _firstPage;

    public BigDialog BigDialog { init => _bigDialog = value; }
    public BigDialogData DialogData { get => _dialogData; init => _dialogData = value; }

    /// <summary>The pages already read, which the dialog skips.</summary>
    public int FirstPage
    {
        get => _firstPage;
        set => _firstPage = Math.Max(0, value);
    }

    /// <summary>Raised as each page is turned, with the pages of the whole dialog read so far.</summary>
    public event Action<int>? PageTurned;

    public override bool IsCompleted() => _firstPage > 0 && _firstPage >= (_dialogData.Dialogs?.Count ?? 0);

    public override void StartTutorial()
    {
        _bigDialog.Ended += OnEnded;
        _bigDialog.PageTurned += OnPageTurned;
        _isListening = true;
        var pages = _dialogData.Dialogs ?? [];
        _bigDialog.Show(_firstPage == 0 ? _dialogData : _dialogData with { Dialogs = pages.Skip(_firstPage).ToArray() });
    }

    protected override void OnDestroy() => StopListening();

    private void OnPageTurned(int pages) => PageTurned?.Invoke(_firstPage + pages);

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
        _bigDialog.PageTurned -= OnPageTurned;
        _isListening = false;
    }
}
