using Game.Core.World.CarShop.Data;
using Game.Core.World.Vehicles;
using Tolv.Time;
using Tolv.Time.Timer;

namespace Game.Core.World.CarShop;

/// <summary>Three cars for sale, replaced 5 seconds after every six-hour slot of the local day.</summary>
public class CarShopState
{
    public const int StockSize = 3;

    private const double _slotHours = 6;
    private const double _delaySeconds = 5;

    private readonly CarConfigCollection _carConfigs;
    private readonly List<CarInShopState> _stock = new();
    private DateTimeOffset _lastActionTime;

    /// <summary>The stock was replaced.</summary>
    public event Action? Changed;

    /// <summary>Runs until the next restock.</summary>
    public TimeTimer ActionTimer { get; } = new();

    public IReadOnlyList<CarInShopState> CarInStoreCollection => _stock;

    public DateTimeOffset LastActionTime => _lastActionTime;

    public CarShopState(CarShopStateData stateData, CarConfigCollection carConfigs)
    {
        _carConfigs = carConfigs;
        var lastActionTime = stateData.LastActionTime == 0
            ? WallClock.Now.AddYears(-1)
            : WallClock.FromFileTime(stateData.LastActionTime);
        // A damaged save may list any number of cars; the shop shows its stock and no more.
        foreach (var saved in (stateData.Content ?? []).Take(StockSize))
            Watch(new CarInShopState(saved.Id, _carConfigs.GetConfigById(saved.CarConfigId)));
        StartTimer(lastActionTime);
    }

    public CarShopStateData GetStateData() => new()
    {
        LastActionTime = WallClock.ToFileTime(_lastActionTime),
        Content = _stock.Select(car => car.GetStateData()).ToList(),
    };

    private void StartTimer(DateTimeOffset lastActionTime)
    {
        var now = WallClock.Now;
        // The slots are local wall times, each placed with its own offset: on a clock-change day
        // midnight and 18:00 lie at different offsets.
        var slotWall = now.Date.AddHours(_slotHours * Math.Floor(now.Hour / _slotHours));
        var slot = AtWallTime(slotWall);
        var next = AtWallTime(slotWall.AddHours(_slotHours));
        if (lastActionTime < slot)
            ReplaceStock();
        _lastActionTime = slot;
        ActionTimer.Stopped += OnActionTimerStopped;
        ActionTimer.Add((next - now).TotalSeconds + _delaySeconds);
    }

    private static DateTimeOffset AtWallTime(DateTime wallTime) =>
        WallClock.FromFileTime(WallClock.ToFileTime(wallTime));

    private void OnActionTimerStopped()
    {
        // Removed first because StartTimer subscribes again; otherwise each round would add
        // another handler.
        ActionTimer.Stopped -= OnActionTimerStopped;
        StartTimer(_lastActionTime);
    }

    private void ReplaceStock()
    {
        foreach (var car in _stock)
            car.Purchased -= OnPurchased;
        _stock.Clear();
        for (var id = 0; id < StockSize; id++)
            Watch(new CarInShopState(id, _carConfigs.GetRandom()));
        Changed?.Invoke();
    }

    private void Watch(CarInShopState car)
    {
        car.Purchased += OnPurchased;
        _stock.Add(car);
    }

    private void OnPurchased(CarInShopState car)
    {
        car.Purchased -= OnPurchased;
        _stock.Remove(car);
    }
}
