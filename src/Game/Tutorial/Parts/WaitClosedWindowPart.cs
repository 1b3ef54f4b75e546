using Game.Tutorial.Common;
using Tolv.UI.Windows;

namespace Game.Tutorial.Parts;

/// <summary>Waits until a window has closed; done at once when it is closed already.</summary>
public class WaitClosedWindowPart : PartTutorial
{
    private Window _window = null!;
    private bool _isListening;

    public Window Window { init => _window = value; }

    public override void StartTutorial()
    {
        _window.Closed += OnClosed;
        _isListening = true;
    }

    public override bool IsCompleted() => _window.State == StateWindow.Close;

    protected override void OnDestroy() => StopListening();

    private void OnClosed(Window window)
    {
        StopListening();
        FinishTutorial();
    }

    private void StopListening()
    {
        if (!_isListening)
            return;
        _window.Closed -= OnClosed;
        _isListening = false;
    }
}
