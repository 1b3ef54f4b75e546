using Engine;
using Tolv.Common;

namespace Tolv.Settings;

/// <summary>
/// One of a few choices the player makes once for the whole game (how numbers read, how many levels a button buys),
/// kept in the preferences by the choice's name. Whatever shows it follows <see cref="Changed"/>.
/// </summary>
public abstract class ChoiceSetting<TSelf, TChoice> : Singleton<TSelf>
    where TSelf : ChoiceSetting<TSelf, TChoice>, new()
    where TChoice : struct, Enum
{
    private static readonly TChoice[] _choices = Enum.GetValues<TChoice>();

    private TChoice _choice;

    /// <summary>The preference the choice is kept under.</summary>
    protected abstract string PreferenceKey { get; }

    /// <summary>The choice of this run; the first one until the setting is loaded.</summary>
    public static TChoice Current => Instance is { } loaded ? loaded._choice : default;

    public TChoice Choice
    {
        get => _choice;
        set
        {
            if (!Enum.IsDefined(value) || EqualityComparer<TChoice>.Default.Equals(value, _choice))
                return;
            _choice = value;
            Preferences.SetString(PreferenceKey, value.ToString());
            Changed?.Invoke(value);
        }
    }

    public event Action<TChoice>? Changed;

    /// <summary>The setting of this run, read from the preferences the first time; an unknown stored name means the first choice.</summary>
    public static TSelf Load()
    {
        if (Instance is { } loaded)
            return loaded;
        var setting = new TSelf();
        var stored = Preferences.GetString(setting.PreferenceKey, "");
        // Only a choice's own name counts: a number stored by hand is no name.
        setting._choice = Array.Find(_choices, choice => choice.ToString() == stored);
        Instance = setting;
        return setting;
    }

    /// <summary>The next choice, in the order the settings offer them, back to the first after the last.</summary>
    public void Cycle() => Choice = _choices[(Array.IndexOf(_choices, _choice) + 1) % _choices.Length];
}
