/*
 * Serves mission types that GoalFactory has no other goal for; handlers are dropped at once
 * because the progress never changes.
 */
namespace Game.Core.World.Missions.Goals;

/// <summary>The goal of no mission: 0 of 0, silent.</summary>
public class EmptyGoal : IGoal
{
    public event Action<int, int>? ProgressChanged
    {
        add { }
        remove { }
    }

    public int TargetProgress => 0;

    public int Progress => 0;

    public string GetDescription() => string.Empty;

    public string ProgressToString() => string.Empty;

    public void Clear()
    {
    }
}
