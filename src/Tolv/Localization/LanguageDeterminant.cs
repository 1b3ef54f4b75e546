using Engine;
using Tolv.Settings;

namespace Tolv.Localization;

/// <summary>Decides which language the game starts in.</summary>
public abstract class LanguageDeterminant : Behaviour
{
    public abstract Language GetDefaultLanguage();
}
