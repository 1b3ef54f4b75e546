namespace Game.Core;

/// <summary>Whole seconds of play, advanced each time a save record is taken.</summary>
public class TotalPlayTime
{
    private double _lastUpdateTime;
    private double _fraction;

    public TotalPlayTime(long time)
    {
        Time = Math.Max(0, time);
    }

    public long Time { get; private set; }

    /// <summary>
    /// Adds the whole seconds of game time since the last count. The fraction is carried to the next count, so
    /// frequent saves do not undercount, and the total stops at the largest value instead of wrapping.
    /// </summary>
    public long GetTime()
    {
        var now = Engine.Time.GameTimeAsDouble;
        // Game time never runs backwards in one run; a restarted clock must not subtract play.
        var elapsed = Math.Max(0, now - _lastUpdateTime) + _fraction;
        _lastUpdateTime = now;
        var whole = Math.Floor(elapsed);
        _fraction = elapsed - whole;
        Time = whole >= long.MaxValue - Time ? long.MaxValue : Time + (long)whole;
        return Time;
    }
}
