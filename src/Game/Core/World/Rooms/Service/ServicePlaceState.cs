using Game.Core.World.Rooms.Service.Data;
using Game.Data;
using Game.Improved;
using Game.Improved.Data.Configs;
using Tolv.Time.Timer;

namespace Game.Core.World.Rooms.Service;

/// <summary>A service place (a counter, a desk) that serves one visitor at a time; its bonus is the service time in seconds.</summary>
public class ServicePlaceState : ImprovedState
{
    // The switch of one game, and that game's places listening to it.
    private sealed class Switch
    {
        public bool IsInstantService;
        public Action<bool>? Changed;
    }

    private static Switch State => Engine.Hosting.HostRuntime.Current.Get<Switch>();

    public ServicePlaceState(ServicePlaceStateData record, ImprovedConfig config)
        : base(record.Improved, config)
    {
        VisitorCount = record.VisitorCount;
        Timer = new ProgressTimer();
        Timer.Completed += OnTimerCompleted;
        if (record.Timer.IsActive)
            Timer.Start(Bonus.Value, SavedRecords.SaneCountdown(record.Timer, Bonus.Value).LeftTime);
        InstantSerivceChanged += OnInstantServiceChanged;
    }

    public static event Action<bool>? InstantSerivceChanged
    {
        add => State.Changed += value;
        remove => State.Changed -= value;
    }

    public event Action? Serviced;

    /// <summary>The game-wide switch that makes every service finish at once.</summary>
    public static bool IsInstantService
    {
        get => State.IsInstantService;
        set
        {
            var state = State;
            if (state.IsInstantService == value)
                return;
            state.IsInstantService = value;
            state.Changed?.Invoke(value);
        }
    }

    /// <summary>Visitors queued at the place; set by the world.</summary>
    public int VisitorCount { get; set; }

    public ProgressTimer Timer { get; }

    /// <summary>Serves the visitor at the head of the queue, unless a service already runs.</summary>
    public void Serve()
    {
        if (Timer.IsActive)
            return;
        if (IsInstantService)
        {
            Serviced?.Invoke();
            return;
        }

        Timer.Start(Bonus.Value, 0);
    }

    /// <summary>Places always come back empty and idle: the visitors of a saved game are not restored.</summary>
    public new ServicePlaceStateData GetStateData() => new()
    {
        Id = Id,
        VisitorCount = 0,
        Timer = default,
        Improved = base.GetStateData(),
    };

    private void OnTimerCompleted() => Serviced?.Invoke();

    private void OnInstantServiceChanged(bool isInstant)
    {
        if (!isInstant || !Timer.IsActive)
            return;
        Timer.Stop();
        Serviced?.Invoke();
    }
}
