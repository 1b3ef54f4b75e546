using Engine;
using Game.Improved;
using Game.Improved.Data.Configs;
using Tolv.Common.Increments;
using Tolv.Localization.Localized;

namespace Game.UI.Windows.Room;

/// <summary>
/// What one utility an item draws: its current demand and, below the maximum, what the next level adds in red.
/// Hidden for items that never draw it. A locked item draws nothing yet; its first level adds the base demand.
/// </summary>
public abstract class ImprovedCostsDisplay : Behaviour
{
    private Localized _costsDisplay = null!;
    private ImprovedState? _item;

    /// <summary>The label; its object (or the row it stands in, <see cref="Row"/>) shows and hides with the demand.</summary>
    protected Localized CostsDisplay { get => _costsDisplay; init => _costsDisplay = value; }

    /// <summary>What shows and hides; the label's own object when not set.</summary>
    public GameObject? Row { get; init; }

    public void Set(ImprovedState item)
    {
        Clear();
        var isShown = GetBase(item.Config) > 0 || GetIncrease(item.Config) > 0;
        (Row ?? _costsDisplay.GameObject).SetActive(isShown);
        if (!isShown)
            return;
        _item = item;
        item.Upgrade.Level.ValueChanged += OnLevelChanged;
        Refresh();
    }

    public void Clear()
    {
        if (_item is not null)
            _item.Upgrade.Level.ValueChanged -= OnLevelChanged;
        _item = null;
    }

    protected abstract IntLinearIncrement GetCosts(ImprovedState item);

    protected abstract int GetBase(ImprovedConfig config);

    protected abstract int GetIncrease(ImprovedConfig config);

    protected override void OnDestroy() => Clear();

    private void OnLevelChanged(int _) => Refresh();

    private void Refresh()
    {
        if (_item is null)
            return;
        var level = _item.Upgrade.Level;
        var isLocked = level.Value == 0;
        var current = isLocked ? 0 : GetCosts(_item).Value;
        var increase = isLocked ? GetBase(_item.Config) : GetIncrease(_item.Config);
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        _costsDisplay.SetValue(level.IsMax() || increase == 0
            ? current.ToString(culture)
            : string.Format(culture, "{0} <color=#FF5858>+{1}</color>", current, increase));
    }
}
