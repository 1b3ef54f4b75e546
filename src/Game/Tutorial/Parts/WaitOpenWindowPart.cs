using Game.Tutorial.Common;
using Tolv.UI.Windows;

namespace Game.Tutorial.Parts;

/// <summary>Waits until a window has opened; done at once when it is open already.</summary>
public class WaitOpenWindowPart : PartTutorial
{
    private Window _window = null!;
    private bool _isListening;

    public Window Window { init => _window = value; }

    public override void StartTutorial()
    {
        _window.Opened += OnOpened;
        _isListening = true;
    }

    public override bool IsCompleted() => _window.State == StateWindow.Open;

    protected override void OnDestroy() => StopListening();

    private void OnOpened(Window window)
    {
        StopListening();
        FinishTutorial();
    }

    private void StopListening()
    {
        if (!_isListening)
            return;
        _window.Opened -= OnOpened;
        _isListening = false;
    }
}
