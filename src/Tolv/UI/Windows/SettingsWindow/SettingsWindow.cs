using Engine.UI;

namespace Tolv.UI.Windows.SettingsWindow;

/// <summary>The settings: music and sound switches, the version, and the way to the language window.</summary>
public class SettingsWindow : Window
{
    private Window _languageWindow = null!;
    private Button _selectLanguageButton = null!;
    private bool _isBound;

    public Window LanguageWindow { init => _languageWindow = value; }
    public Button SelectLanguageButton { init => _selectLanguageButton = value; }

    protected override void Awake()
    {
        base.Awake();
        BindLanguageButton();
    }

    protected override void OnDestroy()
    {
        if (_isBound)
            _selectLanguageButton.Clicked -= OpenLanguageWindow;
        _isBound = false;
        base.OnDestroy();
    }

    public override void Open()
    {
        // A window first opened while inactive binds its button then.
        BindLanguageButton();
        base.Open();
    }

    private void BindLanguageButton()
    {
        if (_isBound)
            return;
        _selectLanguageButton.Clicked += OpenLanguageWindow;
        _isBound = true;
    }

    private void OpenLanguageWindow() => _languageWindow.Open();
}
