/*
 * Check and Select make the same choice in the same order: a failed room-level condition with a
 * known target room comes first, and otherwise the inherited utilities handling takes over. Check
 * turns the choice into visible lines, Select into an event or a utility selection.
 */
using Game.Conditions;
using Tolv.Localization;
using Tolv.Localization.Localized;

namespace Game.UI.Display;

/// <summary>What is missing for a room item's next level: another room's level first, then energy or water.</summary>
public class RoomRequiredDisplay : UtilitiesRequiredDisplay
{
    private FormattedLocalizedTmp _requireDisplay = null!;
    private ImprovedUpgradeCondition? _upgrade;

    public FormattedLocalizedTmp RequireDisplay { init => _requireDisplay = value; }

    /// <summary>The player asked for the room whose level is missing; the game has no guide there yet.</summary>
    public event Action<int>? RequireRoomSelected;

    public void Init(ImprovedUpgradeCondition upgrade, ResourceCostsCondition energy, ResourceCostsCondition water)
    {
        _upgrade = upgrade;
        Init(energy, water);
    }

    public override void Check()
    {
        // Nothing is shown or hidden until all three conditions are bound, since each is read
        // below.
        if (_upgrade is null || Energy is null || Water is null)
            return;
        RequireSwitch.IsOn = _upgrade.IsCorrect && Energy.IsCorrect && Water.IsCorrect;
        // A failed condition without a target room has no room to name, so it falls through to the
        // utility lines.
        if (!_upgrade.IsCorrect && _upgrade.TargetRoom is { } room)
        {
            var name = Localization.Instance?.GetValue(room.Config.Name) ?? room.Config.Name;
            _requireDisplay.SetValue(name, _upgrade.TargetLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
            _requireDisplay.GameObject.SetActive(true);
            EnergyLine.GameObject.SetActive(false);
            WaterLine.GameObject.SetActive(false);
            return;
        }
        _requireDisplay.GameObject.SetActive(false);
        ShowUtilities();
    }

    public override void Select()
    {
        // With the switch on nothing is missing, so there is nothing to select.
        if (_upgrade is null || RequireSwitch.IsOn)
            return;
        if (!_upgrade.IsCorrect && _upgrade.TargetRoom is { } room)
        {
            RequireRoomSelected?.Invoke(room.Id);
            return;
        }
        SelectUtility();
    }
}
