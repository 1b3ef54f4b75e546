namespace Tolv.Localization.Localized;

/// <summary>
/// A label's hold on the localization: looks keys up in the current language and reports every
/// language change until the label goes.
/// </summary>
internal sealed class LanguageFollower
{
    private readonly Action _languageChanged;
    private ILocalization? _localization;

    public LanguageFollower(Action languageChanged)
    {
        _languageChanged = languageChanged;
    }

    /// <summary>Starts following the live localization; false when there is none.</summary>
    public bool Follow()
    {
        _localization = Localization.Instance;
        if (_localization is null)
            return false;
        _localization.LanguageChanged += OnLanguageChanged;
        return true;
    }

    public void Leave()
    {
        if (_localization is not null)
            _localization.LanguageChanged -= OnLanguageChanged;
        _localization = null;
    }

    // Without a localization the key shows as itself, as a missing key does.
    public string? LookUp(string? key) => _localization is null ? key : _localization.GetValue(key);

    private void OnLanguageChanged(ILocalization localization) => _languageChanged();
}
