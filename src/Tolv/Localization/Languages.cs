namespace Tolv.Localization;

/// <summary>The languages the game ships texts for; numbers are the system-language numbers.</summary>
public enum Languages
{
    English = 10,
    German = 15,
    Portuguese = 28,
    Russian = 30,
    Spanish = 34,
    Indonesian = 20,
    French = 14,
    Polish = 27,
    Turkish = 37,
    Italian = 21,
}
