using Game.Core.World.Washing.Data;
using Game.Data;
using Tolv;
using Tolv.Common.Currency;
using Tolv.Common.Values.Groups;
using Tolv.Common.Values.Groups.MatchGroup;

namespace Game.Core.World.Washing;

/// <summary>Every car wash of the business, keyed by id, in the order their records are loaded.</summary>
public class CarWashStateCollection : ItemCollection<CarWashState>
{
    /// <summary>The car washes of the loaded data, paying into the player's money.</summary>
    public CarWashStateCollection(IReadOnlyList<CarWashStateData>? saved)
        : this(saved, GameConfigs.Current.CarWashes, GameCurrency.Instance?.Money ?? throw new InvalidOperationException("The currency must be built before the car washes."))
    {
    }

    public CarWashStateCollection(IReadOnlyList<CarWashStateData>? saved, IReadOnlyList<CarWashConfig> configs, ICurrency<double> money)
    {
        ProfitPerHour = new DoubleValueGroup(new AdditionDoubleMatchGroup());
        // Saved car washes and boxes that the data no longer has are left out.
        foreach (var config in configs)
        {
            var carWash = new CarWashState(SavedRecords.Find(saved, config.Id, data => data.Id), config, money);
            AddItem(config.Id, carWash);
            ProfitPerHour.Add(carWash.WashingBoxes.ProfitPerHour, isRecalculate: false);
        }

        ProfitPerHour.Recalculate();
    }

    /// <summary>Every box's profit per minute summed.</summary>
    public DoubleValueGroup ProfitPerHour { get; }

    /// <summary>The box with the id in any car wash; box ids are unique over all car washes.</summary>
    public bool TryGetWashingBox(int boxId, out WashingBoxState box)
    {
        foreach (var carWash in this)
        {
            if (carWash.WashingBoxes.TryGetItem(boxId, out box))
                return true;
        }

        box = null!;
        return false;
    }

    public CarWashStateCollectionData GetStateData()
    {
        var carWashes = new List<CarWashStateData>(Count);
        foreach (var carWash in this)
            carWashes.Add(carWash.GetStateData());
        return new CarWashStateCollectionData { Content = carWashes };
    }
}
