namespace Tolv.Localization;

public interface ILocalization
{
    event Action<ILocalization>? LanguageChanged;

    /// <summary>The text of a key in the current language; null for no key, the key itself when the table lacks it.</summary>
    string? GetValue(string? key);
}
