namespace Engine.Raylib;

/// <summary>
/// Chooses the anti-aliasing a renderer can afford from the first seconds of a game drawn without it and without the
/// frame cap. Multisampling four times costs a software renderer about as much again as the plain frame, so it is
/// chosen only where the plain frame leaves that room under a 60 fps frame. The choice is kept as a preference.
/// </summary>
public sealed class AntiAliasingProbe
{
    /// <summary>The preference: 0 (off) or 4 (four samples a pixel); missing or anything else lets the probe decide.</summary>
    public const string PreferenceKey = "AntiAliasing";

    /// <summary>Frames from this many seconds after the window opened are measured (the first are start-up)...</summary>
    public const double FromSeconds = 2;

    /// <summary>... up to this many.</summary>
    public const double ToSeconds = 7;

    /// <summary>The median plain frame at or under which four samples still keep 60 fps.</summary>
    public const double AffordableMilliseconds = 6;

    private readonly double[] _samples = new double[2048];
    private int _count;

    /// <summary>The choice once made: 0 or 4; null while measuring.</summary>
    public int? Choice { get; private set; }

    /// <summary>The median frame the choice was made on.</summary>
    public double MedianMilliseconds { get; private set; }

    /// <summary>Adds a frame drawn at <paramref name="secondsSinceOpen"/>; true on the frame the choice is made.</summary>
    public bool Add(double secondsSinceOpen, double frameMilliseconds)
    {
        if (Choice is not null || secondsSinceOpen < FromSeconds) return false;
        if (secondsSinceOpen < ToSeconds)
        {
            if (_count < _samples.Length && double.IsFinite(frameMilliseconds)) _samples[_count++] = frameMilliseconds;
            return false;
        }
        // Too few frames to judge is itself a slow renderer.
        if (_count < 10)
        {
            MedianMilliseconds = double.PositiveInfinity;
            Choice = 0;
            return true;
        }
        Array.Sort(_samples, 0, _count);
        MedianMilliseconds = _samples[_count / 2];
        Choice = MedianMilliseconds <= AffordableMilliseconds ? 4 : 0;
        return true;
    }

    /// <summary>The stored setting as samples a pixel, or null when none was chosen yet.</summary>
    public static int? Stored(int preference) => preference is 0 or 4 ? preference : null;
}
