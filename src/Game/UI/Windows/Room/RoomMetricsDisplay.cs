/*
 * Binds a set of figure displays to one room at a time. Set lets go of the previous room, hands
 * the new room's metrics, costs, flow and content to the child displays, then listens to its
 * improvement progress. The progress bar and its text are the only figures written here, by
 * OnProgressChanged. Clear ends the binding, and RoomContentTab calls it when the window is
 * disabled.
 */
using Engine;
using Engine.UI;
using Game.Core.World.Rooms;
using Tolv.Localization.Localized;

namespace Game.UI.Windows.Room;

/// <summary>
/// A room's figures: one tile per metric in the room's order (tiles beyond the displays are not shown), how many its
/// counters serve, what its content makes, the energy and water it draws, and how far it is improved.
/// </summary>
public class RoomMetricsDisplay : Behaviour
{
    private MetricDisplay[] _roomMetricsDisplays = [];
    private RoomEnergyCostsDisplay? _roomEnergyCostsDisplay;
    private RoomWaterCostsDisplay? _roomWaterCostsDisplay;
    private FlowDisplay? _flowDisplay;
    private RoomProfitDisplay? _roomProfitDisplay;
    private FormattedLocalizedTmp? _improvedProgressPrestigeDisplay;
    private Image? _improvedProgressDisplay;
    /// <summary>
    /// The progress being listened to, null while no room is shown. It is kept so that Clear can
    /// unsubscribe from the same object Set subscribed to.
    /// </summary>
    private Game.Improved.ImprovedProgress? _progress;

    public MetricDisplay[] RoomMetricsDisplays { get => _roomMetricsDisplays; init => _roomMetricsDisplays = value; }
    public RoomEnergyCostsDisplay RoomEnergyCostsDisplay { init => _roomEnergyCostsDisplay = value; }
    public RoomWaterCostsDisplay RoomWaterCostsDisplay { init => _roomWaterCostsDisplay = value; }
    public FlowDisplay FlowDisplay { init => _flowDisplay = value; }
    public RoomProfitDisplay RoomProfitDisplay { init => _roomProfitDisplay = value; }
    public FormattedLocalizedTmp ImprovedProgressPrestigeDisplay { init => _improvedProgressPrestigeDisplay = value; }

    /// <summary>A filled image showing the improvement progress.</summary>
    public Image ImprovedProgressDisplay { init => _improvedProgressDisplay = value; }

    public void Set(RoomState room)
    {
        // Must come before the new binding: it needs the old _progress to remove the handler, or
        // the previous room would go on writing to this bar.
        Clear();
        var index = 0;
        foreach (var metric in room.Metrics)
        {
            if (index >= _roomMetricsDisplays.Length)
                break;
            var display = _roomMetricsDisplays[index++];
            display.GameObject.SetActive(true);
            display.Set(metric);
        }
        // Carries on from the tiles just filled: with three tiles and two metrics, index is 2 and
        // the third tile is hidden. The loop above turns a tile on again when a later room needs
        // it.
        for (; index < _roomMetricsDisplays.Length; index++)
            _roomMetricsDisplays[index].GameObject.SetActive(false);
        _roomEnergyCostsDisplay?.Set(room);
        _roomWaterCostsDisplay?.Set(room);
        _flowDisplay?.Set(room.Service.Flow);
        _roomProfitDisplay?.Set(room.Content);
        _progress = room.ImprovedProgress;
        _progress.ValueChanged += OnProgressChanged;
        // The event reports later changes, so the present value is drawn by hand. _progress has to
        // be set by now, as the handler returns at once when it is null.
        OnProgressChanged(_progress.Value);
    }

    public void Clear()
    {
        foreach (var display in _roomMetricsDisplays)
            display.Clear();
        _roomEnergyCostsDisplay?.Clear();
        _roomWaterCostsDisplay?.Clear();
        _flowDisplay?.Clear();
        _roomProfitDisplay?.Clear();
        if (_progress is not null)
            _progress.ValueChanged -= OnProgressChanged;
        _progress = null;
    }

    protected override void OnDestroy() => Clear();

    private void OnProgressChanged(double value)
    {
        if (_progress is null)
            return;
        // The bar takes a share from 0 to 1, so a value of 1.2 fills it just as 1 does. The text
        // is not clamped and comes from the pair in GetValues.
        if (_improvedProgressDisplay is not null)
            _improvedProgressDisplay.FillAmount = (float)Math.Clamp(value, 0, 1);
        var (current, maximum) = _progress.GetValues();
        _improvedProgressPrestigeDisplay?.SetValue(
            current.ToString("0", System.Globalization.CultureInfo.InvariantCulture),
            maximum.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
    }
}
