namespace Game.Core.World.Missions.Goals;

/// <summary>Measures one mission's progress against its target by watching the business.</summary>
public interface IGoal
{
    event Action<int, int>? ProgressChanged;

    int TargetProgress { get; }

    int Progress { get; }

    string GetDescription();

    string ProgressToString();

    /// <summary>Drops every subscription the goal still holds.</summary>
    void Clear();
}
