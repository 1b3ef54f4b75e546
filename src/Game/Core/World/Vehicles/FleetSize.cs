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
        _bonusPlaces = Math.Max(stateData.BonusPlaces, 0);
        SoftCurrencyPlaces = new Level(Math.Max(stateData.SoftCurrencyPlaces, 0));
        SoftCurrencyPlacesPrice = new DoublePowerIncrement(SoftCurrencyPlaces, config.SoftCurrencyPrice, config.SoftCurrencyCoefPrice, hasZeroLevel: true);
        HardCurrencyPlaces = new Level(Math.Max(stateData.HardCurrencyPlaces, 0));
        HardCurrencyPlacesPrice = new IntLinearIncrement(HardCurrencyPlaces, config.HardCurrencyPrice, config.HardCurrencyIncreasePrice, hasZeroLevel: true);
        SoftCurrencyPlaces.ValueChanged += OnPlacesChanged;
        HardCurrencyPlaces.ValueChanged += OnPlacesChanged;
        Recalculate();
    }

    /// <summary>A granted place counts at once, so the player can use it straight away.</summary>
    public void AddBonusPlace(int count = 1)
    {
        _bonusPlaces += count;
        Recalculate();
    }

    public FleetSizeStateData GetStateData() => new()
    {
        BonusPlaces = _bonusPlaces,
        SoftCurrencyPlaces = SoftCurrencyPlaces.Value,
        HardCurrencyPlaces = HardCurrencyPlaces.Value,
    };

    private void OnPlacesChanged(int level) => Recalculate();

    private void Recalculate()
    {
        _value = Config.Places + _bonusPlaces + SoftCurrencyPlaces.Value + HardCurrencyPlaces.Value;
        ValueChanged?.Invoke(_value);
    }
}
