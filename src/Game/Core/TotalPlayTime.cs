namespace Game.Core;

/// <summary>Whole seconds of play, advanced each time a save record is taken.</summary>
public class TotalPlayTime
{
    private double _lastUpdateTime;

    public TotalPlayTime(long time)
    {
        Time = time;
    }

    public long Time { get; private set; }

    /// <summary>Adds the whole seconds of game time since the last count; the fraction is dropped, not carried.</summary>
    public long GetTime()
    {
        var now = Engine.Time.GameTimeAsDouble;
        // Game time never runs backwards in one run; a restarted clock must not subtract play.
        Time += (long)Math.Max(0, now - _lastUpdateTime);
        _lastUpdateTime = now;
        return Time;
    }
}
