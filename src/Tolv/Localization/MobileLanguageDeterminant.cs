using Tolv.Settings;

namespace Tolv.Localization;

/// <summary>Follows the device unless the player chose a language.</summary>
public class MobileLanguageDeterminant : LanguageDeterminant
{
    public override Language GetDefaultLanguage() => GetLanguage(GameSettings.Instance);

    /// <summary>The language for the given settings; without settings, the device's language.</summary>
    public static Language GetLanguage(GameSettings? settings)
    {
        // A device language without a file falls back to English when it is loaded.
        if (settings is null || settings.IsAutoLanguage)
            return LanguageConversion.SystemLanguage;
        var chosen = settings.Language;
        if (Enum.IsDefined((Languages)(int)chosen))
            return chosen;
        // Belarusian readers are served the Russian texts.
        if (chosen == Language.Belarusian)
            return Language.Russian;
        return Language.English;
    }
}
