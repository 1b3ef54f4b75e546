/*
 * Shows one room figure and keeps it current by listening to the metric's value. Set looks up the
 * kind's name, icon and format, subscribes and writes the first value; later changes arrive
 * through OnValueChanged. Clear ends the subscription, and both Set and OnDestroy go through it.
 */
using Engine;
using Engine.UI;
using Game.Core.World.Rooms.Metrics;
using Game.Data;
using Game.Improved.Data;
using Game.Improved.Data.Configs;
using Tolv.Localization.Localized;
using Tolv.ScientificNotation;

namespace Game.UI.Windows.Room;

/// <summary>One figure of a room: the name, icon and format of its kind, and its value as it changes.</summary>
public class MetricDisplay : Behaviour
{
    private Image? _icon;
    private Localized? _headDisplay;
    private FormattedLocalizedTmp _metricValueDisplay = null!;
    private ImprovedMetricConfig? _metricConfig;
    private RoomMetric? _metric;
    private ImprovedMetricData _metricData;

    public Image Icon { init => _icon = value; }
    public Localized HeadDisplay { init => _headDisplay = value; }
    public FormattedLocalizedTmp MetricValueDisplay { init => _metricValueDisplay = value; }

    /// <summary>The names and icons of the bonus kinds; the loaded ones when not set.</summary>
    public ImprovedMetricConfig MetricConfig { init => _metricConfig = value; }

    public RoomMetric? Metric => _metric;

    public void Set(RoomMetric metric)
    {
        // Detaches from the previous metric first, while _metric still points to it; otherwise its
        // changes would keep overwriting this figure.
        Clear();
        _metric = metric;
        // Kept in a field because every later value change needs its rounding.
        _metricData = (_metricConfig ?? GameConfigs.Current.ImprovedMetrics).Get(metric.MetricType);
        if (!string.IsNullOrEmpty(_metricData.HeadName))
            _headDisplay?.SetValue(_metricData.HeadName);
        if (!string.IsNullOrEmpty(_metricData.ProfitFormat))
            _metricValueDisplay.SetKey(_metricData.ProfitFormat, reset: false);
        // A kind whose configured icon is not drawn gets the icon named after the kind.
        if (_icon is not null)
            _icon.Sprite = ItemIcons.Resolve(_metricData.Icon, ItemIcons.Metric(metric.MetricType));
        metric.Metric.ValueChanged += OnValueChanged;
        // The event reports only later changes, so the present value is written by hand.
        OnValueChanged(metric.Metric.Value);
    }

    public void Clear()
    {
        if (_metric is not null)
            _metric.Metric.ValueChanged -= OnValueChanged;
        _metric = null;
    }

    protected override void OnDestroy() => Clear();

    private void OnValueChanged(double value)
    {
        if (_metric is null)
            return;
        // A profit bonus is stored as a fraction: 0.25 is shown as 25.
        var shown = _metric.MetricType == ImprovedBonusType.ProfitBonus ? value * 100 : value;
        _metricValueDisplay.SetAmount(shown, _metricData.RoundUpTo);
    }
}
