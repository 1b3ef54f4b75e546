/*
 * Contract for labels that take a string, which implementers use as a key or as a format argument.
 */
namespace Tolv.Localization.Localized;

public interface ILocalized
{
    void SetValue(string value);
}
