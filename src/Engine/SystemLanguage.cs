/*
 * Numbers the languages by their order here: Unknown is 0, the default, and an inserted entry
 * renumbers those after it.
 */
namespace Engine;

/// <summary>The language of the player's system.</summary>
public enum SystemLanguage
{
    Unknown,
    English,
    Russian,
    German,
    French,
    Spanish,
    Italian,
    Portuguese,
    Turkish,
    Polish,
    Ukrainian,
    Dutch,
    Swedish,
    Czech,
    Chinese,
    Japanese,
    Korean,
    Arabic,
    Indonesian,
    Vietnamese,
    Thai,
}
