using Game.Improved.Data;
using Game.Improved.Data.Configs;
using Tolv.Common.Increments;
using Tolv.Common.Upgrade;
using Tolv.Time.Timer;

namespace Game.Improved;

/// <summary>The level of an improvable item, the price of its next step and the timer of a timed step.</summary>
public class ImprovedStateUpgrade
{
    // Only a step that was started may complete: a stray Stop() of the idle timer must not grant a level.
    private bool _isStepRunning;

    public ImprovedStateUpgrade(ImprovedStateUpgradeData record, UpgradeLevelData config)
    {
        Config = config with { Levels = (ImprovedLevelData[])(config.Levels ?? []).Clone() };
        Level = new Level(Math.Max(record.Level, Config.StartLevel), Config.MaximumLevel);
        UpgradePrice = new DoublePowerIncrement(Level, Config.UpgradePrice, Config.CoefPrice, hasZeroLevel: true);
        UpgradeTimer = new TimeTimer(record.UpgradeTimer);

        // A timed step whose end passed while the game was closed is completed now.
        if (record.UpgradeTimer.IsActive && !UpgradeTimer.IsActive)
            Level.Upgrade(1);
        _isStepRunning = UpgradeTimer.IsActive;

        UpgradeTimer.Stopped += OnUpgradeTimerStopped;
    }

    public Level Level { get; }

    public DoublePowerIncrement UpgradePrice { get; }

    public TimeTimer UpgradeTimer { get; }

    public UpgradeLevelData Config { get; }

    /// <summary>Starts the next step: timed when its entry asks for time, otherwise the level rises at once.</summary>
    public void Upgrade()
    {
        // One step at a time: a running step is not extended by a second press.
        if (UpgradeTimer.IsActive)
            return;

        var next = Level.Value + 1;
        foreach (var entry in Config.Levels)
        {
            if (entry.Level == next && entry.Time != 0)
            {
                _isStepRunning = true;
                UpgradeTimer.Add(entry.Time);
                return;
            }
        }

        Level.Upgrade(1);
    }

    /// <summary>Seconds the running step takes in all, or the next step's time when none runs.</summary>
    public double GetTotalUpgradeTime()
    {
        if (UpgradeTimer.IsActive)
            return UpgradeTimer.TargetTime;
        return TryGetNextStep(out var step) ? step.Time : 0;
    }

    public ImprovedStateUpgradeData GetStateData() => new()
    {
        Level = Level.Value,
        UpgradeTimer = UpgradeTimer.GetData(),
    };

    private bool TryGetNextStep(out ImprovedLevelData step)
    {
        var next = Level.Value + 1;
        foreach (var entry in Config.Levels)
        {
            if (entry.Level == next)
            {
                step = entry;
                return true;
            }
        }

        step = default;
        return false;
    }

    private void OnUpgradeTimerStopped()
    {
        if (!_isStepRunning)
            return;
        _isStepRunning = false;
        Level.Upgrade(1);
    }
}
