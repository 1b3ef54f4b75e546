/*
 * Assembles a room from its saved record and configuration, then ties its parts together. The
 * constructor's order matters, because the utility costs read the content, the items and the open
 * flag as they are built. The room's level drives opening: a closed room listens for its first
 * non-zero level, and setting IsOpen then lets the costs react.
 */
using Game.Core.World.Rooms.Content;
using Game.Core.World.Rooms.Data;
using Game.Core.World.Rooms.Metrics;
using Game.Core.World.Rooms.Service;
using Game.Improved;
using Tolv.Common;

namespace Game.Core.World.Rooms;

/// <summary>A room beside the street: open once its own level reaches 1, with service places, content and metrics.</summary>
public class RoomState : Openable
{
    public RoomState(RoomStateData record, RoomConfig config)
    {
        ImprovedProgress = new ImprovedProgress();
        Metrics = new RoomMetrics();
        Config = config;
        Id = config.Id;

        Improvement = new ImprovedState(record.Improvement, config.Improvement);
        Service = new ServiceState(record.Service, config.ServicePlaces);
        Content = new RoomContentState(record.Content, config.Content);

        // The room's own level adds to its content profit.
        Content.Profit.BaseValue.Add(Improvement.Bonus);

        // Must come before the costs, which read IsOpen when they are created and watch for
        // opening if it is false.
        IsOpen = Improvement.Upgrade.Level.Value != 0;

        EnergyCosts = new RoomEnergyCosts(this);
        WaterCosts = new RoomWaterCosts(this);

        ImprovedProgress.Add(Improvement).Add(Service).Add(Content);
        // This takes the content's single items, not Content.Profit, so the room's own bonus added
        // above is not counted twice.
        Metrics.Add(Service).Add(Improvement).Add(Content);
        Metrics.Recalculate();

        if (!IsOpen)
            Improvement.Upgrade.Level.ValueChanged += OnImprovementLevelChanged;
    }

    public RoomConfig Config { get; }

    public int Id { get; }

    public ImprovedState Improvement { get; }

    public ServiceState Service { get; }

    public RoomContentState Content { get; }

    public RoomEnergyCosts EnergyCosts { get; }

    public RoomWaterCosts WaterCosts { get; }

    public ImprovedProgress ImprovedProgress { get; }

    public RoomMetrics Metrics { get; }

    /// <summary>The room's own level, then every service place, then every content item.</summary>
    public IEnumerable<ImprovedState> GetImprovedStates()
    {
        yield return Improvement;
        foreach (var place in Service)
            yield return place;
        foreach (var item in Content)
            yield return item;
    }

    /// <summary>
    /// Openness is not stored; loading derives it from the saved level.
    /// </summary>
    public RoomStateData GetStateData() => new()
    {
        Id = Id,
        Improvement = Improvement.GetStateData(),
        Service = Service.GetStateData(),
        Content = Content.GetStateData(),
    };

    private void OnImprovementLevelChanged(int level)
    {
        if (level == 0)
            return;
        // Opening happens once, so the handler removes itself.
        Improvement.Upgrade.Level.ValueChanged -= OnImprovementLevelChanged;
        IsOpen = true;
    }
}
