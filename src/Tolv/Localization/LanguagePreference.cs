using Engine;
using Tolv.Settings;

namespace Tolv.Localization;

/// <summary>
/// The player's language choice, kept in the preferences beside the save: the start screen and the windows shown
/// before the save is read speak it, since the settings inside the save are not known yet.
/// </summary>
public static class LanguagePreference
{
    public const string PreferenceKey = "Language";

    /// <summary>Stored when the player follows the device's language.</summary>
    public const string Auto = "Auto";

    /// <summary>The language to show before the settings load: the one chosen, else the device's.</summary>
    public static Language Read()
    {
        var stored = Preferences.GetString(PreferenceKey, Auto);
        if (stored == Auto)
            return LanguageConversion.SystemLanguage;
        // Only a shipped language's own name counts; anything else was not written by the game.
        if (Enum.TryParse<Languages>(stored, ignoreCase: false, out var chosen) && Enum.IsDefined(chosen) && chosen.ToString() == stored)
            return (Language)(int)chosen;
        Log.Warning($"The remembered language \"{stored}\" is not one of the game's; the device's language is used.");
        return LanguageConversion.SystemLanguage;
    }

    /// <summary>Remembers the choice, writing the preferences at once when it changed, so a crash cannot lose it.</summary>
    public static void Remember(bool isAuto, Language language)
    {
        var value = isAuto || !Enum.IsDefined((Languages)(int)language) ? Auto : ((Languages)(int)language).ToString();
        if (Preferences.GetString(PreferenceKey, Auto) == value && Preferences.HasKey(PreferenceKey))
            return;
        Preferences.SetString(PreferenceKey, value);
        Preferences.Save();
    }
}
