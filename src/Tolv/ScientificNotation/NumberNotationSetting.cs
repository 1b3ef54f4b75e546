using Engine;
using Tolv.Common;

namespace Tolv.ScientificNotation;

/// <summary>
/// The player's choice of how amounts are written, kept in the preferences. Every amount's text follows it;
/// texts already on screen are written again on <see cref="Changed"/>.
/// </summary>
public sealed class NumberNotationSetting : Singleton<NumberNotationSetting>
{
    public const string PreferenceKey = "Notation";

    private NumberNotation _notation;

    private NumberNotationSetting(NumberNotation notation) => _notation = notation;

    /// <summary>The notation of every amount's text: the player's choice, the letters until one is loaded.</summary>
    public static NumberNotation Current => Instance?._notation ?? NumberNotation.Letters;

    public NumberNotation Notation
    {
        get => _notation;
        set
        {
            if (!Enum.IsDefined(value) || value == _notation)
                return;
            _notation = value;
            Preferences.SetString(PreferenceKey, value.ToString());
            Changed?.Invoke(value);
        }
    }

    public event Action<NumberNotation>? Changed;

    /// <summary>The setting of this run, read from the preferences the first time; an unknown stored name means the letters.</summary>
    public static NumberNotationSetting Load()
    {
        if (Instance is { } loaded)
            return loaded;
        var stored = Preferences.GetString(PreferenceKey, nameof(NumberNotation.Letters));
        var notation = Enum.TryParse<NumberNotation>(stored, ignoreCase: false, out var parsed) && Enum.IsDefined(parsed)
            ? parsed
            : NumberNotation.Letters;
        Instance = new NumberNotationSetting(notation);
        return Instance!;
    }

    /// <summary>The next notation in the order the settings offer them.</summary>
    public void Cycle() => Notation = (NumberNotation)(((int)_notation + 1) % Enum.GetValues<NumberNotation>().Length);
}
