namespace Tolv.Settings;

/// <summary>Maps the engine's view of the device language onto the saved language numbers.</summary>
public static class LanguageConversion
{
    public static Language ToLanguage(this Engine.SystemLanguage language) =>
        Enum.TryParse<Language>(language.ToString(), out var result) && Enum.IsDefined(result) ? result : Language.Unknown;

    /// <summary>The device's language as a saved language number.</summary>
    public static Language SystemLanguage => Engine.Application.SystemLanguage.ToLanguage();
}
