using Engine;
using Engine.UI;
using Tolv.UI.Windows;

namespace Game.UI.Keys;

/// <summary>Asks once whether to leave the game; leaving takes the quit path, which saves.</summary>
public class QuitWindow : Window
{
    private Button _quitButton = null!;
    private bool _isBound;

    public Button QuitButton { get => _quitButton; init => _quitButton = value; }

    protected override void Awake()
    {
        base.Awake();
        Bind();
    }

    protected override void OnDestroy()
    {
        if (_isBound)
            _quitButton.Clicked -= Quit;
        _isBound = false;
        base.OnDestroy();
    }

    public override void Open()
    {
        // A window first opened while inactive binds its button then.
        Bind();
        base.Open();
    }

    public void Quit() => Application.Quit();

    private void Bind()
    {
        if (_isBound)
            return;
        _quitButton.Clicked += Quit;
        _isBound = true;
    }
}
