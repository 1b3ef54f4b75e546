/*
 * Follows an ImprovedProgress and reports its current sum of levels as progress. A derived
 * constructor must call Watch once it has found its target.
 */
using Game.Core.World.Missions.Data;
using Game.Improved;

namespace Game.Core.World.Missions.Goals;

/// <summary>Reach a sum of levels over an improved group: progress is the sum of its current levels.</summary>
public abstract class PrestigeGoal : Goal
{
    private ImprovedProgress? _improvedProgress;

    protected PrestigeGoal(MissionConfig config) : base(config, config.TargetProgress)
    {
    }

    protected void Watch(ImprovedProgress improvedProgress)
    {
        _improvedProgress = improvedProgress;
        improvedProgress.ValueChanged += OnValueChanged;
        // Takes the first measurement; the field must be set before this, as the handler does
        // nothing while it is null.
        OnValueChanged(improvedProgress.Value);
    }

    public override void Clear()
    {
        if (_improvedProgress == null)
            return;
        _improvedProgress.ValueChanged -= OnValueChanged;
        _improvedProgress = null;
    }

    private void OnValueChanged(double value)
    {
        // The event's own value is ignored; the sum is the first of the pair from GetValues.
        if (_improvedProgress != null)
            SetProgress((int)Math.Truncate(_improvedProgress.GetValues().Item1));
    }
}
