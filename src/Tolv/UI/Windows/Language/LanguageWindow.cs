using Tolv.Localization;
using Tolv.Settings;
using L10n = Tolv.Localization.Localization;

namespace Tolv.UI.Windows.Language;

/// <summary>Lets the player follow the device's language or pick one of the game's languages; a choice applies at once.</summary>
public class LanguageWindow : Window
{
    private SystemLanguageItem _systemLanguageItem = null!;
    private LanguageItem[] _languageItems = [];
    private GameSettings? _settings;
    private L10n? _localization;

    public SystemLanguageItem SystemLanguageItem { init => _systemLanguageItem = value; }
    public LanguageItem[] LanguageItems { get => _languageItems; init => _languageItems = value; }

    /// <summary>The settings; the live ones when not set.</summary>
    public GameSettings Settings { init => _settings = value; }

    /// <summary>The localization; the live one when not set.</summary>
    public L10n Localization { init => _localization = value; }

    protected override void Awake()
    {
        base.Awake();
        _settings ??= GameSettings.Instance;
        _localization ??= L10n.Instance;
    }

    protected override void OnEnable()
    {
        _systemLanguageItem.Selected += OnSystemLanguageSelected;
        foreach (var item in _languageItems)
            item.Selected += OnLanguageSelected;
        Refresh();
    }

    protected override void OnDisable()
    {
        _systemLanguageItem.Selected -= OnSystemLanguageSelected;
        foreach (var item in _languageItems)
            item.Selected -= OnLanguageSelected;
    }

    private void OnSystemLanguageSelected()
    {
        if (_settings is not null)
            _settings.IsAutoLanguage = true;
        _localization?.SetDefaultLanguage();
        Refresh();
    }

    private void OnLanguageSelected(Languages language)
    {
        if (_settings is not null)
            _settings.IsAutoLanguage = false;
        var chosen = (Tolv.Settings.Language)(int)language;
        _localization?.SetLanguage(chosen);
        // The current table's language chosen by hand reloads nothing, yet the choice must still be saved.
        if (_settings is not null)
            _settings.Language = chosen;
        Refresh();
    }

    private void Refresh()
    {
        var isAuto = _settings?.IsAutoLanguage ?? true;
        _systemLanguageItem.SetSelection(isAuto);
        var language = _localization?.Language ?? Tolv.Settings.Language.English;
        foreach (var item in _languageItems)
            item.SetSelected(language, isAuto);
    }
}
