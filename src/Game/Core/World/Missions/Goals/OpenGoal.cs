using Game.Core.World.Missions.Data;
using Tolv.Common;

namespace Game.Core.World.Missions.Goals;

/// <summary>Open one thing: progress becomes 1 when it is, or already was, open, and then the goal stops listening.</summary>
public abstract class OpenGoal : Goal
{
    private IOpenable? _openable;

    protected OpenGoal(MissionConfig config) : base(config, 1)
    {
    }

    public override string ProgressToString() => RawProgressToString();

    public override void Clear()
    {
        if (_openable is not null)
            _openable.OpenChanged -= OnOpenChanged;
    }

    protected void Watch(IOpenable openable)
    {
        if (openable.IsOpen)
        {
            SetProgress(1);
            return;
        }

        _openable = openable;
        openable.OpenChanged += OnOpenChanged;
    }

    private void OnOpenChanged(bool isOpen)
    {
        if (!isOpen)
            return;
        _openable!.OpenChanged -= OnOpenChanged;
        SetProgress(1);
    }
}
