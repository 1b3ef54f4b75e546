using Engine;
using Game.Core;
using Game.Core.Saving;
using Game.Core.World.CarShop;
using Game.Core.World.Washing;
using Tolv.Common.Currency;
using Tolv.Initialization;

namespace Game.Statistics;

/// <summary>
/// Records what the running business earns and serves into its history, and writes the history file when the game
/// saves: every interval of game time, and when the application is paused or quits. The text is made on the frame;
/// the write runs where the save files' writes run, one at a time, and the quit waits for it.
/// </summary>
public sealed class StatisticsKeeper : Behaviour, IInitiation
{
    private readonly Action<WashingBoxState> _onWashed;
    private readonly Action _onServed;
    private readonly Action<CarInShopState> _onCarBought;
    private readonly List<Action> _unsubscribe = new();
    private float _interval = 15f;
    private float _sinceSave;
    private HistoryFile? _file;
    private Task<bool> _write = Task.FromResult(true);
    private CarShopState? _carShop;

    public StatisticsKeeper()
    {
        _onWashed = _ => History.AddWash(Now);
        _onServed = () => History.AddVisitor(Now);
        _onCarBought = _ => History.AddCarBought();
    }

    /// <summary>Seconds of game time between writes, as the autosave's.</summary>
    public float Interval { init => _interval = value; }

    public BusinessHistory History { get; private set; } = new();

    /// <summary>The game's seconds of play, as last counted by a save.</summary>
    public long PlaySeconds => GameInfo.Instance?.SystemInfo?.TotalPlayTime ?? 0;

    public bool IsRecording { get; private set; }

    private static DateTimeOffset Now => Application.Clock.GetUtcNow();

    public void Init()
    {
        if (IsRecording || GameInfo.Instance is not { IsLoaded: true } info)
            return;
        _file = new HistoryFile(Application.PersistentDataPath);
        History = _file.Load();
        var currency = info.World.Currency;
        if (currency.Money is Balance<double> money)
        {
            Action<double> earned = amount => History.AddMoney(amount, Now);
            money.Added += earned;
            _unsubscribe.Add(() => money.Added -= earned);
        }
        if (currency.Gems is Balance<int> gems)
        {
            Action<int> earned = History.AddGems;
            gems.Added += earned;
            _unsubscribe.Add(() => gems.Added -= earned);
        }
        var business = info.World.Business;
        foreach (var carWash in business.CarWashes)
        {
            foreach (var box in carWash.WashingBoxes)
            {
                box.Completed += _onWashed;
                _unsubscribe.Add(() => box.Completed -= _onWashed);
            }
        }
        foreach (var room in business.Rooms)
        {
            room.Service.Serviced += _onServed;
            _unsubscribe.Add(() => room.Service.Serviced -= _onServed);
        }
        _carShop = business.CarShop;
        _carShop.Changed += WatchCarShop;
        WatchCarShop();
        IsRecording = true;
    }

    /// <summary>Writes the history file now, after a write in flight; false when it could not be written.</summary>
    public bool SaveNow()
    {
        _sinceSave = 0;
        _write.Wait();
        return _file?.Save(History) ?? false;
    }

    protected override void Update()
    {
        if (!IsRecording)
            return;
        _sinceSave += Time.DeltaTime;
        if (_sinceSave > _interval)
            StartSave();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && IsRecording)
            StartSave();
    }

    // A write still in flight is let finish; the next interval tries again.
    private void StartSave()
    {
        if (_file is null || !_write.IsCompleted)
            return;
        _sinceSave = 0;
        _write = _file.SaveAsync(History, SaveLoad.Instance?.FileWrites ?? TaskScheduler.Default);
    }

    protected override void OnApplicationQuit()
    {
        if (IsRecording)
            SaveNow();
    }

    protected override void OnDestroy()
    {
        foreach (var unsubscribe in _unsubscribe)
            unsubscribe();
        _unsubscribe.Clear();
        if (_carShop is not null)
        {
            _carShop.Changed -= WatchCarShop;
            foreach (var car in _carShop.CarInStoreCollection)
                car.Purchased -= _onCarBought;
        }
        IsRecording = false;
    }

    // The shop's stock is replaced every few hours: each new car is watched once.
    private void WatchCarShop()
    {
        foreach (var car in _carShop!.CarInStoreCollection)
        {
            car.Purchased -= _onCarBought;
            car.Purchased += _onCarBought;
        }
    }
}
