using Engine;
using Tolv.Settings;

namespace Tolv.Localization;

/// <summary>Follows the device unless the player chose a language.</summary>
public class MobileLanguageDeterminant : LanguageDeterminant
{
    public override SystemLanguage GetDefaultLanguage() => GetLanguage(GameSettings.Instance);

    /// <summary>The language for the given settings; without settings, the device's language.</summary>
    public static SystemLanguage GetLanguage(GameSettings? settings)
    {
        if (settings is null || settings.IsAutoLanguage)
            return Application.SystemLanguage;
        var chosen = settings.Language;
        if (Enum.IsDefined((Languages)(int)chosen))
            return chosen;
        // Belarusian readers are served the Russian texts.
        if (chosen == SystemLanguage.Belarusian)
            return SystemLanguage.Russian;
        return SystemLanguage.English;
    }
}
