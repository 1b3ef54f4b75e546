using Game.Core.World.Rooms.Content;
using Game.Core.World.Washing.Data;
using Game.Data;
using Game.Improved;
using Game.Values;
using Tolv.Boosters;
using Tolv.Boosters.Groups;
using Tolv.Common.Occupied;
using Tolv.Common.Values;
using Tolv.Time.Timer;

namespace Game.Core.World.Washing;

/// <summary>A washing box: washes one car at a time for its wash time and reports each finished wash.</summary>
public class WashingBoxState : Occupied
{
    private bool _isBuilding;
    // One delegate for the box's life: every wash subscribes to its end again.
    private readonly Action _onWashFinished;

    public WashingBoxState(WashingBoxStateData record, WashingBoxConfig config, IValue<double> baseWashPrice)
    {
        _onWashFinished = OnWashFinished;
        ImprovedProgress = new ImprovedProgress();
        EnegryCosts = new ImprovedGroupEnegryCosts();
        WaterCosts = new ImprovedGroupWaterCosts();
        Id = config.Id;
        Config = config;

        IsOpen = config.IsOpen || record.IsOpen;
        QueueSize = record.QueueSize;

        WashPrice = new VariableBoosterValue<IValue<double>, FoldingBoosterGroup>(baseWashPrice, new FoldingBoosterGroup());
        ServiceTime = new DoubleValue(config.WashTime);
        ProfitPerHour = new ProfitPerMinute(WashPrice, ServiceTime, IsOpen);

        Content = new RoomContentState(record.Content, config.Content);
        ImprovedProgress.Add(Content);
        WashPrice.BoosterGroup.Add(Content.Profit);

        BuildTimer = new TimeTimer(record.BuildTimer);
        ServiceTimer = new ProgressTimer(SavedRecords.SaneCountdown(record.ServiceTimer, ServiceTime.Value));
        ServicedVisitorsCounter = new IntValue(record.ServicedVisitorsCounter);

        // The build ended while the game was closed.
        if (record.BuildTimer.IsActive && !BuildTimer.IsActive)
        {
            IsOpen = true;
            ProfitPerHour.SetActive(true);
        }

        EnegryCosts.Add(Content);
        WaterCosts.Add(Content);

        if (!IsOpen)
        {
            ServiceTimer.Stop();
        }
        else
        {
            if (BuildTimer.IsActive)
                BuildTimer.Stop();
            OpenOwnLevel();
        }

        if (BuildTimer.IsActive)
        {
            _isBuilding = true;
            BuildTimer.Stopped += OnBuildFinished;
        }

        if (ServiceTimer.IsActive)
        {
            IsBusy = true;
            ServiceTimer.Completed += _onWashFinished;
        }
        else if (record.IsReserved && IsOpen)
        {
            StartWash(0);
        }
    }

    public event Action<WashingBoxState>? Completed;

    public int Id { get; }

    public WashingBoxConfig Config { get; }

    public TimeTimer BuildTimer { get; }

    public ProgressTimer ServiceTimer { get; }

    public IntValue ServicedVisitorsCounter { get; }

    /// <summary>The car wash's base price times one plus the equipment's profit.</summary>
    public VariableBoosterValue<IValue<double>, FoldingBoosterGroup> WashPrice { get; }

    public DoubleValue ServiceTime { get; }

    /// <summary>Wash price per minute of washing (the name is kept from the saved games' era; the value is per minute).</summary>
    public ProfitPerMinute ProfitPerHour { get; }

    public RoomContentState Content { get; }

    public ImprovedProgress ImprovedProgress { get; }

    public ImprovedGroupEnegryCosts EnegryCosts { get; }

    public ImprovedGroupWaterCosts WaterCosts { get; }

    /// <summary>A car has been assigned and is driving in; set by the world.</summary>
    public bool IsReserved { get; set; }

    /// <summary>1 while a car is on the box's entrance way; set by the world.</summary>
    public int QueueSize { get; set; }

    /// <summary>Starts the build bought in the opening window; an open or building box ignores it.</summary>
    public void Build()
    {
        if (IsOpen || _isBuilding)
            return;
        _isBuilding = true;
        BuildTimer.Stopped += OnBuildFinished;
        BuildTimer.Add(Config.BuildTimeInSeconds);
    }

    /// <summary>Starts a wash; a remainder of 0 means the whole wash time.</summary>
    public void StartWash(double leftSeconds = 0)
    {
        IsReserved = false;
        IsBusy = true;
        ServiceTimer.Start(ServiceTime.Value, leftSeconds);
        ServiceTimer.Completed -= _onWashFinished;
        ServiceTimer.Completed += _onWashFinished;
    }

    public WashingBoxStateData GetStateData() => new()
    {
        Id = Id,
        IsOpen = IsOpen,
        IsReserved = IsReserved,
        ServicedVisitorsCounter = ServicedVisitorsCounter.Value,
        QueueSize = 0,
        BuildTimer = BuildTimer.GetData(),
        ServiceTimer = ServiceTimer.GetData(),
        Content = Content.GetStateData(),
    };

    private void OnBuildFinished()
    {
        BuildTimer.Stopped -= OnBuildFinished;
        _isBuilding = false;
        IsOpen = true;
        ProfitPerHour.SetActive(true);
        OpenOwnLevel();
    }

    private void OnWashFinished()
    {
        ServiceTimer.Completed -= _onWashFinished;
        IsBusy = false;
        ServicedVisitorsCounter.Add(1);
        Completed?.Invoke(this);
    }

    // The first equipment item is the box's own level, which starts with the box.
    private void OpenOwnLevel()
    {
        foreach (var item in Content)
        {
            if (item.Upgrade.Level.Value == 0)
                item.Upgrade.Level.Upgrade(1);
            return;
        }
    }
}
