using Engine;
using Tolv.Common;

namespace Tolv.Settings;

/// <summary>
/// How large the player wants the interface, in per cent of its designed size, kept in the preferences. The canvases
/// follow <see cref="Changed"/> at once.
/// </summary>
public sealed class InterfaceSizeSetting : Singleton<InterfaceSizeSetting>
{
    public const string Key = "InterfaceSize";
    public const int Default = 100;

    /// <summary>The sizes offered, smallest first.</summary>
    public static readonly IReadOnlyList<int> Steps = [75, 90, 100, 110, 125, 150];

    private int _percent = Default;

    /// <summary>The size of this run; the designed size until the setting is loaded.</summary>
    public static int Current => Instance?._percent ?? Default;

    /// <summary>How much larger than designed the interface is drawn: 1.5 at 150 %.</summary>
    public static float Scale => Current / 100f;

    /// <summary>The size in per cent; only the offered steps are taken.</summary>
    public int Percent
    {
        get => _percent;
        set
        {
            if (value == _percent || !Steps.Contains(value))
                return;
            _percent = value;
            Preferences.SetInt(Key, value);
            Changed?.Invoke(value);
        }
    }

    public bool CanGrow => _percent < Steps[^1];
    public bool CanShrink => _percent > Steps[0];

    public event Action<int>? Changed;

    /// <summary>The setting of this run, read from the preferences the first time; a size not offered means the designed one.</summary>
    public static InterfaceSizeSetting Load()
    {
        if (Instance is { } loaded)
            return loaded;
        var stored = Preferences.GetInt(Key, Default);
        var setting = new InterfaceSizeSetting { _percent = Steps.Contains(stored) ? stored : Default };
        Instance = setting;
        return setting;
    }

    /// <summary>One step larger; nothing past the largest.</summary>
    public void Grow()
    {
        if (CanGrow) Percent = Steps[IndexOf(_percent) + 1];
    }

    /// <summary>One step smaller; nothing past the smallest.</summary>
    public void Shrink()
    {
        if (CanShrink) Percent = Steps[IndexOf(_percent) - 1];
    }

    private static int IndexOf(int percent)
    {
        for (var i = 0; i < Steps.Count; i++)
            if (Steps[i] == percent) return i;
        return -1;
    }
}
