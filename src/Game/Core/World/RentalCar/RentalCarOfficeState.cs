using Game.Core.World.RentalCar.Data;
using Game.Data;
using Game.Core.World.Rooms;
using Game.Core.World.Washing;
using Game.Core.World.Washing.Data;
using Game.Improved.Data;
using Tolv.Boosters;
using Tolv.Boosters.Common;
using Tolv.Boosters.Groups;
using Tolv.Common.Values;
using Tolv.Common.Values.Groups;
using Tolv.Common.Values.Groups.MatchGroup;

namespace Game.Core.World.RentalCar;

/// <summary>The rental office: its visitors rent a fleet car or pay the service price.</summary>
public class RentalCarOfficeState
{
    public RentalCarOfficeConfig Config { get; }

    /// <summary>Office visitors served, ever; raised by the world.</summary>
    public IntValue ServicedVisitorsCounter { get; }

    public AdditionalServiceStateCollection AdditionalServices { get; }

    public VariableBoosterValue<IValue<double>, IBooster> ProfitPerHour { get; }

    /// <summary>The visitor flow per minute of the related rooms.</summary>
    public DoubleValueGroup FlowPerHour { get; }

    public VariableBoosterValue<IValue<double>, MixedBoosterGroup> ServicePrice { get; }

    public RentalCarOfficeState(RentalCarOfficeStateData stateData, RoomStateCollection rooms)
        : this(stateData, rooms, LoadConfig())
    {
    }

    internal RentalCarOfficeState(RentalCarOfficeStateData stateData, RoomStateCollection rooms, RentalCarOfficeConfig config)
    {
        FlowPerHour = new DoubleValueGroup(new AdditionDoubleMatchGroup());
        Config = config;
        ServicedVisitorsCounter = new IntValue(stateData.ServicedVisitorsCounter);
        AdditionalServices = new AdditionalServiceStateCollection(config.AdditionalServices ?? [], ServicedVisitorsCounter);
        ServicePrice = new VariableBoosterValue<IValue<double>, MixedBoosterGroup>(new DoubleValue(config.ServicePrice), new MixedBoosterGroup());
        foreach (var roomId in config.RelatedRoomsIds ?? [])
        {
            var room = rooms.GetItem(roomId)
                ?? throw new ConfigDataException(Paths.RentalCarOfficeConfig, "RelatedRoomsIds", $"names no room: {roomId}");
            if (room.IsOpen)
                JoinRoom(room);
            else
                WatchUntilOpen(room);
        }

        ServicePrice.BoosterGroup.FoldingBoosterGroup.Add(AdditionalServices.Bonus);
        ProfitPerHour = new VariableBoosterValue<IValue<double>, IBooster>(FlowPerHour, ServicePrice);
    }

    // A closed room sends no visitors, so its flow and bonus count from the moment it opens; otherwise the office would
    // report, and rewards would pay, an income from rooms nobody can enter.
    private void WatchUntilOpen(RoomState room)
    {
        void OnOpenChanged(bool isOpen)
        {
            if (!isOpen)
                return;
            room.OpenChanged -= OnOpenChanged;
            JoinRoom(room);
        }

        room.OpenChanged += OnOpenChanged;
    }

    private void JoinRoom(RoomState room)
    {
        if (room.Metrics.TryGetMetric(ImprovedBonusType.Flow, out var flow))
            FlowPerHour.Add(flow.Metric);
        if (room.Metrics.TryGetMetric(ImprovedBonusType.ProfitBonus, out var profitBonus))
            ServicePrice.BoosterGroup.FoldingBoosterGroup.Add(profitBonus.Metric);
    }

    public static RentalCarOfficeConfig LoadConfig() => GameConfigs.Current.RentalCarOffice;

    public RentalCarOfficeStateData GetStateData() => new() { ServicedVisitorsCounter = ServicedVisitorsCounter.Value };
}
