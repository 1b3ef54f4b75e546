using Engine;
using Engine.UI;
using Game.Core.World.Rooms.Content;
using Game.Data;
using Game.Improved.Data;
using Tolv.Localization.Localized;
using Tolv.ScientificNotation;

namespace Game.UI.Windows.Room;

/// <summary>
/// What a room's content makes, of the kind of its first item (money a minute, energy, water...): the name, icon and
/// format of that kind, and the sum as it changes. A kind it has no entry for shows nothing.
/// </summary>
public class RoomProfitDisplay : Behaviour
{
    private Image? _icon;
    private Localized? _headDisplay;
    private FormattedLocalizedTmp _profitDisplay = null!;
    private GameObject? _row;
    private BonusData[]? _bonusDataCollection;
    private RoomContentState? _content;

    public Image Icon { init => _icon = value; }
    public Localized HeadDisplay { init => _headDisplay = value; }
    public FormattedLocalizedTmp ProfitDisplay { init => _profitDisplay = value; }

    /// <summary>What hides with the figure; the value's own object when not set.</summary>
    public GameObject Row { init => _row = value; }

    /// <summary>The kinds shown; every kind the metric data names when not set.</summary>
    public BonusData[] BonusDataCollection { init => _bonusDataCollection = value; }

    public void Set(RoomContentState content)
    {
        Clear();
        var data = Find(content.ProfitType);
        (_row ?? _profitDisplay.GameObject).SetActive(data is not null);
        if (data is null)
            return;
        _headDisplay?.SetValue(data.HeadName);
        _profitDisplay.SetKey(data.ProfitName, reset: false);
        if (_icon is not null)
            _icon.Sprite = ItemIcons.Resolve(data.Icon, ItemIcons.Metric(data.BonusType));
        _content = content;
        _content.Profit.ValueChanged += OnValueChanged;
        OnValueChanged(_content.Profit.Value);
    }

    public void Clear()
    {
        if (_content is not null)
            _content.Profit.ValueChanged -= OnValueChanged;
        _content = null;
    }

    protected override void OnDestroy() => Clear();

    private BonusData? Find(ImprovedBonusType type)
    {
        if (type == ImprovedBonusType.Null)
            return null;
        _bonusDataCollection ??= GameConfigs.Current.ImprovedMetrics.Data
            .Select(d => new BonusData(d.BonusType, d.Icon, d.HeadName, d.ProfitFormat)).ToArray();
        return _bonusDataCollection.FirstOrDefault(d => d.BonusType == type);
    }

    private void OnValueChanged(double value) => _profitDisplay.SetValue(value.ToScnString(2));
}
