/*
 * Adds up tick times, turns them into whole seconds of progress and stops listening once the
 * target is reached. It starts from the saved progress, because past play cannot be measured
 * again.
 */
using Game.Core.World.Missions.Data;
using Tolv.Time;
using Tolv.Time.Timer;

namespace Game.Core.World.Missions.Goals;

/// <summary>Play for a number of seconds; counts whole seconds of ticks while the game scene runs.</summary>
public class PlayTimeGoal : Goal
{
    private readonly TimerTicker _ticker;
    private double _accumulator;
    private bool _isListening;

    public PlayTimeGoal(MissionConfig config, int progress, TimerTicker ticker) : base(config, config.TargetProgress)
    {
        _ticker = ticker;
        _ticker.TimeTick += OnTimeTick;
        _isListening = true;
        SetProgress(Math.Max(progress, 0));
        // Saved progress may already meet the target, in which case the goal stops listening
        // before the first tick.
        CheckTarget();
    }

    public override string GetDescription() =>
        FormatDescription(TimeConvertor.ToString(TargetProgress, TimeFormat.TwoValuesWithText));

    public override string ProgressToString() => TimeConvertor.ToString(Progress, TimeFormat.TwoValuesWithText);

    public override void Clear() => StopListening();

    private void OnTimeTick(float time)
    {
        _accumulator += time;
        var seconds = (int)Math.Truncate(_accumulator);
        if (seconds > 0)
        {
            // The fraction is kept for later ticks: 0.75 and then 0.5 make 1.25, which counts 1
            // second and leaves 0.25.
            _accumulator -= seconds;
            SetProgress(Progress + seconds);
        }

        CheckTarget();
    }

    private void CheckTarget()
    {
        if (Progress < TargetProgress)
            return;
        // A long tick can overshoot, so progress is set back to the target.
        SetProgress(TargetProgress);
        StopListening();
    }

    private void StopListening()
    {
        if (!_isListening)
            return;
        _isListening = false;
        _ticker.TimeTick -= OnTimeTick;
    }
}
