/*
 * Links one language's switch button to the language window: a click passes through Select and
 * leaves as the Selected event, and the listener then calls SetSelected to repaint the switch. The
 * click alone does not change the switch's state here.
 */
using Engine;
using Tolv.Localization;
using Tolv.Switches;
using LanguageId = Tolv.Settings.Language;

namespace Tolv.UI.Windows.Language;

/// <summary>One language of the language window; its switch is on while that language was chosen by hand.</summary>
public class LanguageItem : Behaviour
{
    private Languages _language = Languages.English;
    private ButtonSwitch _selectButton = null!;
    private bool _isBound;

    public Languages Language { get => _language; init => _language = value; }
    public ButtonSwitch SelectButton { get => _selectButton; init => _selectButton = value; }

    public event Action<Languages>? Selected;

    protected override void Awake()
    {
        _selectButton.Button.Clicked += Select;
        _isBound = true;
    }

    protected override void OnDestroy()
    {
        if (_isBound)
            _selectButton.Button.Clicked -= Select;
        _isBound = false;
    }

    public void Select() => Selected?.Invoke(_language);

    /// <summary>
    /// Languages and LanguageId are matched by number, so both enums must give a language the same
    /// value.
    /// </summary>
    public void SetSelected(LanguageId language, bool isAutoLanguage) =>
        _selectButton.SetState(!isAutoLanguage && (int)language == (int)_language);
}
