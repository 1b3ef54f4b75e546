using Game.Core.World.Missions.Data;
using Game.Core.World.Missions.Goals;
using Game.Core.Purchasing.Reward;

namespace Game.Core.World.Missions;

/// <summary>The one mission object of a group, set to each of the group's records in turn.</summary>
public class Mission
{
    private readonly GoalFactory _goalFactory;
    private readonly Func<IRewardAccrual?> _rewardAccrual;
    private IGoal _goal = new EmptyGoal();
    private bool _isCollected;

    public event Action? Changed;
    public event Action? Completed;
    public event Action? Collected;
    public event Action<int, int>? ProgressChanged;

    public Mission(MissionStateData stateData)
        : this(stateData, GoalFactory.Default, RewardAccrualLookup.Find)
    {
    }

    internal Mission(MissionStateData stateData, GoalFactory goalFactory, Func<IRewardAccrual?> rewardAccrual)
    {
        _goalFactory = goalFactory;
        _rewardAccrual = rewardAccrual;
        Progress = Math.Max(stateData.Progress, 0);
        SetDefault();
    }

    public MissionConfig? Config { get; private set; }

    /// <summary>Saved progress; it seeds the goals that count over time.</summary>
    public int Progress { get; private set; }

    public bool IsCompleted { get; private set; }

    /// <summary>Held back: another group offers the same goal now; the record is shown but not counted.</summary>
    public bool IsWaiting { get; private set; }

    public IGoal Goal => _goal;

    public void SetDefault()
    {
        ReleaseGoal();
        _goal = new EmptyGoal();
        IsCompleted = false;
        IsWaiting = false;
        _isCollected = false;
        Changed?.Invoke();
    }

    /// <summary>Shows the record without counting it, until <see cref="Set"/> starts it.</summary>
    public void Hold(MissionConfig config)
    {
        Begin(config, waiting: true);
        // Built for its texts only; cleared at once, so it watches nothing while the mission waits.
        _goal.Clear();
        Changed?.Invoke();
    }

    public void Set(MissionConfig config)
    {
        Begin(config, waiting: false);
        _goal.ProgressChanged += GoalOnProgressChanged;
        GoalOnProgressChanged(_goal.Progress, _goal.TargetProgress);
        Changed?.Invoke();
    }

    private void Begin(MissionConfig config, bool waiting)
    {
        ReleaseGoal();
        Config = config;
        IsCompleted = false;
        IsWaiting = waiting;
        _isCollected = false;
        _goal = _goalFactory.Create(config, Progress);
    }

    public void Collect()
    {
        // A reward is paid once per mission, even if nobody moves the mission on.
        if (!IsCompleted || _isCollected || IsWaiting || Config == null)
            return;
        _isCollected = true;
        var accrual = _rewardAccrual() ?? throw new InvalidOperationException("No reward accrual to pay the mission.");
        accrual.Accrue(Config.RewardType, Config.RewardCount);
        Progress = 0;
        _goal.Clear();
        Collected?.Invoke();
    }

    public string ProgressToString() => _goal.ProgressToString();

    public string GetDescription() => _goal.GetDescription();

    /// <summary>Before a mission is set after a load, the loaded progress is saved again rather than lost.</summary>
    public MissionStateData GetStateData() => new() { Progress = Config != null && _goal is not EmptyGoal && !IsWaiting ? _goal.Progress : Progress };

    // A replaced goal must stop watching the business, or it would keep counting for nobody.
    private void ReleaseGoal()
    {
        _goal.ProgressChanged -= GoalOnProgressChanged;
        _goal.Clear();
    }

    private void GoalOnProgressChanged(int progress, int target)
    {
        ProgressChanged?.Invoke(Math.Min(progress, target), target);
        if (progress < target)
            return;
        _goal.ProgressChanged -= GoalOnProgressChanged;
        if (IsCompleted)
            return;
        IsCompleted = true;
        Completed?.Invoke();
    }
}
