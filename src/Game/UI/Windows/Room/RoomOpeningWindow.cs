using Game.Conditions;
using Game.Core.World;
using Game.Core.World.Rooms;
using Game.Core.World.Utilities;
using Game.UI.Windows.Opening;
using Tolv.Purchased.Condition;
using Tolv.Switches.States;
using Tolv.Time.Timer;

namespace Game.UI.Windows.Room;

/// <summary>
/// Opens a closed room: the purchase starts the room's own first step, which may wait for another room's level,
/// and the room must fit the energy and water it will draw.
/// </summary>
public class RoomOpeningWindow : BuildingOpeningWindow<RoomState>
{
    private State? _isCanOpenSwitch;
    private RoomOpenEnergyCostsCondition _energy = null!;
    private RoomOpenWaterCostsCondition _water = null!;
    private ImprovedUpgradeCondition? _upgradeCondition;

    /// <summary>On when the room can be opened at all; some rooms only open through the story.</summary>
    public State IsCanOpenSwitch { init => _isCanOpenSwitch = value; }

    public ImprovedUpgradeCondition? UpgradeCondition => _upgradeCondition;

    protected override string GetName(RoomState state) => state.Config.Name;
    protected override string GetDescription(RoomState state) => state.Config.Description;
    protected override string GetIcon(RoomState state) => state.Config.Icon;
    protected override double GetPrice(RoomState state) => state.Config.OpenPrice;
    protected override double GetBuildSeconds(RoomState state) => state.Improvement.Upgrade.GetTotalUpgradeTime();
    protected override TimeTimer GetBuildTimer(RoomState state) => state.Improvement.Upgrade.UpgradeTimer;
    protected override void Build(RoomState state) => state.Improvement.Upgrade.Upgrade();

    protected override (ResourceCostsCondition Energy, ResourceCostsCondition Water) CreateCostConditions(BuildingEnergy energy, BuildingWater water)
    {
        _energy = new RoomOpenEnergyCostsCondition(energy);
        _water = new RoomOpenWaterCostsCondition(water);
        return (_energy, _water);
    }

    protected override void AddConditions(ConditionDoubleBuyButton button)
    {
        _upgradeCondition = new ImprovedUpgradeCondition(BusinessState.Instance!.Rooms);
        button.AddCondition(_upgradeCondition);
    }

    protected override void Show(RoomState state)
    {
        _upgradeCondition?.Set(state.Improvement.Upgrade);
        if (_isCanOpenSwitch is not null)
            _isCanOpenSwitch.IsOn = state.Config.IsCanOpen;
    }

    protected override void SetCosts(RoomState state)
    {
        _energy.Set(state);
        _water.Set(state);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _upgradeCondition?.SetActive(false);
    }
}
