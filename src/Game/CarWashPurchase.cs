/*
 * Completes a one-step mission goal when the car wash named by the config's RoomId is open, either
 * already at construction or later through OpenChanged.
 */
using Game.Core.World.Missions.Data;
using Game.Core.World.Missions.Goals;
using Game.Core.World.Washing;

namespace Game;

/// <summary>Open one car wash.</summary>
public class CarWashPurchase : Goal
{
    private readonly CarWashState _carWash;

    public CarWashPurchase(MissionConfig config, CarWashStateCollection carWashes) : base(config, 1)
    {
        _carWash = carWashes.GetItem(config.RoomId) ?? throw MissingTarget("car wash");
        // An open wash completes the goal at once, with no subscription needed.
        if (_carWash.IsOpen)
            SetProgress(1);
        else
            _carWash.OpenChanged += OnOpenChanged;
    }

    public override string GetDescription() => FormatDescription(Localize(_carWash.Config.Name));

    public override string ProgressToString() => RawProgressToString();

    /// <summary>
    /// Harmless when nothing is subscribed, since removing an absent handler does nothing.
    /// </summary>
    public override void Clear() => _carWash.OpenChanged -= OnOpenChanged;

    private void OnOpenChanged(bool isOpen)
    {
        if (!isOpen)
            return;
        _carWash.OpenChanged -= OnOpenChanged;
        SetProgress(1);
    }
}
