/*
 * Turns a mission record into the goal that measures it. Create picks the goal class by mission
 * type and hands it the rooms, the car washes or the ticker, fetched through delegates at that
 * moment. A source that is still missing throws, so the business, or the ticker for play time,
 * must exist before a goal that needs it is created.
 */
using Game.Core.World.Missions.Data;
using Game.Core.World.Rooms;
using Game.Core.World.Washing;
using Game.Data;
using Tolv.Time.Timer;

namespace Game.Core.World.Missions.Goals;

/// <summary>Builds the goal of a mission record from the business it watches.</summary>
public class GoalFactory
{
    /// <summary>
    /// Delegates rather than objects, so the factory can exist before the business and each Create
    /// sees the current instance.
    /// </summary>
    private readonly Func<RoomStateCollection?> _rooms;
    private readonly Func<CarWashStateCollection?> _carWashes;
    private readonly Func<TimerTicker?> _ticker;

    public static GoalFactory Default { get; } =
        new(() => BusinessState.Instance?.Rooms, () => BusinessState.Instance?.CarWashes, () => TimerTicker.Instance);

    public GoalFactory(Func<RoomStateCollection?> rooms, Func<CarWashStateCollection?> carWashes, Func<TimerTicker?> ticker)
    {
        _rooms = rooms;
        _carWashes = carWashes;
        _ticker = ticker;
    }

    /// <summary>The play-time and wash-count goals start from the saved progress; the others re-measure.</summary>
    public IGoal Create(MissionConfig config, int progress)
    {
        // Only the chosen arm runs, so a play-time goal needs no rooms and a room goal needs no
        // ticker. Types not listed get an EmptyGoal and do not throw.
        return config.MissionType switch
        {
            MissionType.PurchaseRoom => new PurchaseRoom(config, Rooms),
            MissionType.PurchaseServicePlace => new PurchaseServicePlaces(config, Rooms),
            MissionType.PurchaseContent => new PurchaseContents(config, Rooms),
            MissionType.UpgradeRoom => new UpgradeRoom(config, Rooms),
            MissionType.UpgradeServicePlace => new UpgradeServicePlaces(config, Rooms),
            MissionType.UpgradeContent => new UpgradeContents(config, Rooms),
            MissionType.PlayTime => new PlayTimeGoal(config, progress,
                _ticker() ?? throw new InvalidOperationException("A play-time goal needs the timer ticker.")),
            MissionType.RoomPrestige => new RoomPrestigeGoal(config, Rooms),
            MissionType.CarWashPurchase => new CarWashPurchase(config, CarWashes),
            MissionType.WashingBoxPurchase => new WashingBoxPurchase(config, CarWashes),
            MissionType.WashBoxPrestige => new WashBoxPrestigeGoal(config, CarWashes),
            MissionType.WashBoxServe => new WashBoxServeGoal(config, progress, CarWashes),
            _ => new EmptyGoal(),
        };
    }

    /// <summary>
    /// Stops here with a clear message, before a goal constructor would meet a null collection.
    /// </summary>
    private RoomStateCollection Rooms => _rooms() ?? throw new InvalidOperationException("Mission goals need the rooms.");

    private CarWashStateCollection CarWashes => _carWashes() ?? throw new InvalidOperationException("Mission goals need the car washes.");
}
