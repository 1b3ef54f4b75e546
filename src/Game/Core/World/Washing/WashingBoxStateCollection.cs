/*
 * Builds one WashingBoxState per configured box, looking up its saved record by id, and sums the
 * boxes' visitor counters and profits in two groups. When a box finishes a wash, its event reaches
 * OnBoxCompleted, which pays the price and then raises the collection's own Completed.
 * GetStateData gathers the boxes' records for saving.
 */
using Game.Core.World.Washing.Data;
using Game.Data;
using Tolv;
using Tolv.Common.Currency;
using Tolv.Common.Values;
using Tolv.Common.Values.Groups;
using Tolv.Common.Values.Groups.MatchGroup;

namespace Game.Core.World.Washing;

/// <summary>The washing boxes of one car wash; a finished wash pays its price into the player's money.</summary>
public class WashingBoxStateCollection : ItemCollection<WashingBoxState>
{
    private readonly ICurrency<double> _money;

    public WashingBoxStateCollection(
        IReadOnlyList<WashingBoxStateData>? saved,
        IReadOnlyList<WashingBoxConfig> configs,
        IValue<double> baseWashPrice,
        ICurrency<double> money)
    {
        _money = money;
        ServicedVisitorsCounter = new IntValueGroup(new AdditionIntMatchGroup());
        ProfitPerHour = new DoubleValueGroup(new AdditionDoubleMatchGroup());
        foreach (var config in configs)
        {
            var box = new WashingBoxState(SavedRecords.Find(saved, config.Id, data => data.Id), config, baseWashPrice);
            box.Completed += OnBoxCompleted;
            ServicedVisitorsCounter.Add(box.ServicedVisitorsCounter, isRecalculate: false);
            ProfitPerHour.Add(box.ProfitPerHour, isRecalculate: false);
            AddItem(config.Id, box);
        }

        // The members were added with isRecalculate false, so both totals are worked out once
        // here, after the last box.
        ServicedVisitorsCounter.Recalculate();
        ProfitPerHour.Recalculate();
    }

    public event Action? Completed;

    public IntValueGroup ServicedVisitorsCounter { get; }

    /// <summary>The boxes' profit per minute summed.</summary>
    public DoubleValueGroup ProfitPerHour { get; }

    public WashingBoxStateCollectionData GetStateData()
    {
        var boxes = new List<WashingBoxStateData>(Count);
        foreach (var box in this)
            boxes.Add(box.GetStateData());
        return new WashingBoxStateCollectionData { Content = boxes };
    }

    private void OnBoxCompleted(WashingBoxState box)
    {
        // The price is read when the wash ends, so a bonus gained during the wash counts. The
        // money is added before Completed listeners run.
        _money.Add(box.WashPrice.Value);
        Completed?.Invoke();
    }
}
