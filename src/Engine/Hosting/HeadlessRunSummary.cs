/*
 * Carries the figures of a headless run and formats them in the invariant culture, so the decimal
 * point does not vary with the machine's locale.
 */
using System.Globalization;

namespace Engine.Hosting;

/// <summary>The one line a headless run prints.</summary>
public readonly record struct HeadlessRunSummary(int Frames, double GameSeconds, double WallSeconds, int Errors)
{
    /// <summary>
    /// Gives 0 when no wall time was measured, avoiding a division by zero.
    /// </summary>
    public double FramesPerSecond => WallSeconds > 0 ? Frames / WallSeconds : 0;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "headless: {0} frames, {1:0.0} s of game time in {2:0.000} s of wall time ({3:0} frames/s), {4} errors",
        Frames, GameSeconds, WallSeconds, FramesPerSecond, Errors);
}
