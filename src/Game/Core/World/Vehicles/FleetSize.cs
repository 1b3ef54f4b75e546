using Game.Core.World.Data;
using Game.Core.World.Vehicles.Configs;
using Tolv.Common.Increments;
using Tolv.Common.Upgrade;
using Tolv.Common.Values;

namespace Game.Core.World.Vehicles;

/// <summary>How many cars the fleet may hold: the standard places plus those granted and bought.</summary>
public class FleetSize : IValue<int>
{
    private int _value;
    private int _bonusPlaces;

    public event Action<int>? ValueChanged;

    public int Value => _value;

    public FleetSizeConfig Config { get; }

    public Level SoftCurrencyPlaces { get; }

    /// <summary>The money price of the next place.</summary>
    public DoublePowerIncrement SoftCurrencyPlacesPrice { get; }

    public Level HardCurrencyPlaces { get; }

    /// <summary>The gem price of the next place.</summary>
    public IntLinearIncrement HardCurrencyPlacesPrice { get; }

    public int BonusPlaces => _bonusPlaces;

    public FleetSize(FleetSizeStateData stateData, FleetSizeConfig config)
    {
        Config = config;
        _bonusPlaces = SavedPlaces(stateData.BonusPlaces);
        SoftCurrencyPlaces = new Level(SavedPlaces(stateData.SoftCurrencyPlaces), LastPricedPlace(config));
        SoftCurrencyPlacesPrice = new DoublePowerIncrement(SoftCurrencyPlaces, config.SoftCurrencyPrice, config.SoftCurrencyCoefPrice, hasZeroLevel: true);
        HardCurrencyPlaces = new Level(SavedPlaces(stateData.HardCurrencyPlaces));
        HardCurrencyPlacesPrice = new IntLinearIncrement(HardCurrencyPlaces, config.HardCurrencyPrice, config.HardCurrencyIncreasePrice, hasZeroLevel: true);
        SoftCurrencyPlaces.ValueChanged += OnPlacesChanged;
        HardCurrencyPlaces.ValueChanged += OnPlacesChanged;
        Recalculate();
    }

    /// <summary>A granted place counts at once, so the player can use it straight away.</summary>
    public void AddBonusPlace(int count = 1)
    {
        _bonusPlaces = (int)Math.Clamp((long)_bonusPlaces + count, 0, int.MaxValue);
        Recalculate();
    }

    public FleetSizeStateData GetStateData() => new()
    {
        BonusPlaces = _bonusPlaces,
        SoftCurrencyPlaces = SoftCurrencyPlaces.Value,
        HardCurrencyPlaces = HardCurrencyPlaces.Value,
    };

    private void OnPlacesChanged(int level) => Recalculate();

    // No fleet comes near this many places; a larger count can only come from a damaged save and would overflow the prices.
    private const int _maximumSavedPlaces = 1_000_000;

    private static int SavedPlaces(int count) => Math.Clamp(count, 0, _maximumSavedPlaces);

    // The places stop a step short of where their growing price leaves the range of money, so the next place always
    // has a price a balance can hold.
    private static int LastPricedPlace(FleetSizeConfig config)
    {
        var price = config.SoftCurrencyPrice;
        var growth = config.SoftCurrencyCoefPrice;
        if (!(price > 0) || !(growth > 1) || !double.IsFinite(price))
            return int.MaxValue;
        var steps = Math.Floor(Math.Log(double.MaxValue / price) / Math.Log(growth)) - 1;
        return (int)Math.Clamp(steps, 0, int.MaxValue);
    }

    private void Recalculate()
    {
        var places = (long)Config.Places + _bonusPlaces + SoftCurrencyPlaces.Value + HardCurrencyPlaces.Value;
        _value = (int)Math.Min(places, int.MaxValue);
        ValueChanged?.Invoke(_value);
    }
}
