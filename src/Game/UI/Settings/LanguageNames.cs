using Tolv.Localization;
using LanguageId = Tolv.Settings.Language;

namespace Game.UI.Settings;

/// <summary>Every language in its own name, so a reader finds theirs whatever the current language is.</summary>
public static class LanguageNames
{
    /// <summary>The languages in the order the language window lists them.</summary>
    public static IReadOnlyList<Languages> Listed { get; } =
    [
        Languages.English, Languages.German, Languages.French, Languages.Spanish, Languages.Italian,
        Languages.Portuguese, Languages.Polish, Languages.Turkish, Languages.Russian, Languages.Indonesian,
    ];

    public static string Of(Languages language) => language switch
    {
        Languages.English => "English",
        Languages.German => "Deutsch",
        Languages.French => "Français",
        Languages.Spanish => "Español",
        Languages.Italian => "Italiano",
        Languages.Portuguese => "Português",
        Languages.Polish => "Polski",
        Languages.Turkish => "Türkçe",
        Languages.Russian => "Русский",
        Languages.Indonesian => "Bahasa Indonesia",
        _ => language.ToString(),
    };

    /// <summary>The name of a loaded table's language; the table is always one of the game's languages.</summary>
    public static string Of(LanguageId language) =>
        Enum.IsDefined((Languages)(int)language) ? Of((Languages)(int)language) : language.ToString();
}
