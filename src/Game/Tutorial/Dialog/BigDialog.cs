using Engine;
using Engine.UI;

namespace Game.Tutorial.Dialog;

/// <summary>
/// The tutorial's talking panel: slides in when it was hidden, types its pages, turns them on a tap, and either
/// stays up for the next dialog or slides out when the pages are read.
/// </summary>
public class BigDialog : Behaviour
{
    private TextDialog _textDialog = null!;
    private BigDialogAnimation _animation = null!;
    private Button _nextButton = null!;
    private DialogType _type = DialogType.CloseOnEnded;
    private bool _isBound;
    private readonly Action _onTextEnded;
    private readonly Action _onHidden;
    private readonly Action<int> _onPageTurned;

    public BigDialog()
    {
        _onTextEnded = OnTextEnded;
        _onHidden = OnHidden;
        _onPageTurned = OnPageTurned;
    }

    public TextDialog TextDialog { init => _textDialog = value; }
    public BigDialogAnimation Animation { init => _animation = value; }
    public Button NextButton { init => _nextButton = value; }

    /// <summary>The kind of the dialog shown last; a closing kind means the panel starts hidden.</summary>
    public DialogType Type { get => _type; init => _type = value; }

    public event Action? Ended;

    /// <summary>Raised as each page of the dialog shown is turned, with the pages turned so far.</summary>
    public event Action<int>? PageTurned;

    public void Show(BigDialogData data)
    {
        Bind();
        if (_type == DialogType.CloseOnEnded)
            _animation.Show();
        _type = data.DialogType;
        _textDialog.ShowText(data.Dialogs ?? []);
    }

    /// <summary>Takes the dialog off the screen at once, without ending it; the next dialog slides in.</summary>
    public void Close()
    {
        _textDialog.Stop();
        _animation.Hidden -= _onHidden;
        _animation.HideAtOnce();
        _type = DialogType.CloseOnEnded;
    }

    /// <summary>Turns the page, or shows the page being typed whole.</summary>
    public void NextStep() => _textDialog.NextStep();

    protected override void Awake() => Bind();

    protected override void OnDestroy()
    {
        if (!_isBound)
            return;
        _nextButton.Clicked -= NextStep;
        _textDialog.Ended -= _onTextEnded;
        _textDialog.PageTurned -= _onPageTurned;
        _animation.Hidden -= _onHidden;
        _isBound = false;
    }

    private void Bind()
    {
        if (_isBound)
            return;
        _nextButton.Clicked += NextStep;
        _textDialog.Ended += _onTextEnded;
        _textDialog.PageTurned += _onPageTurned;
        _isBound = true;
    }

    private void OnTextEnded()
    {
        if (_type != DialogType.CloseOnEnded)
        {
            Ended?.Invoke();
            return;
        }
        _animation.Hidden += _onHidden;
        _animation.Hide();
    }

    private void OnPageTurned(int pages) => PageTurned?.Invoke(pages);

    private void OnHidden()
    {
        _animation.Hidden -= _onHidden;
        Ended?.Invoke();
    }
}
