/*
 * Shows the live figures of one washing box. Set subscribes to the three values of the state and
 * draws them once; after that each change leads through OnChanged to a full Refresh. The state
 * field doubles as the mark of being subscribed: it is non-null exactly while the handlers are
 * attached, and Unlisten resets it.
 */
using Engine;
using Engine.UI;
using Game.Core.World.Washing;
using Tolv.Localization.Localized;
using Tolv.ScientificNotation;

namespace Game.UI.Windows.WashBox;

/// <summary>A box's figures: wash price, wash time and how far its equipment is improved.</summary>
public class WashBoxMetricsDisplay : Behaviour
{
    /// <summary>
    /// The two Localized displays are used without a null check and have to be set in the
    /// initializer; the progress text and image below may be left out, and Refresh then skips them.
    /// </summary>
    private Localized _profitPerVisitorDisplay = null!;
    private Localized _serviceTimeDisplay = null!;
    private FormattedLocalizedTmp? _improvedProgressPrestigeDisplay;
    private Image? _improvedProgressDisplay;
    private WashingBoxState? _state;

    public Localized ProfitPerVisitorDisplay { init => _profitPerVisitorDisplay = value; }
    public Localized ServiceTimeDisplay { init => _serviceTimeDisplay = value; }
    public FormattedLocalizedTmp ImprovedProgressPrestigeDisplay { init => _improvedProgressPrestigeDisplay = value; }

    /// <summary>A filled image showing the improvement progress.</summary>
    public Image ImprovedProgressDisplay { init => _improvedProgressDisplay = value; }

    public void Set(WashingBoxState state)
    {
        // Drops the previous box first; otherwise its changes would still trigger redraws, and
        // setting the same box twice would attach the handlers twice.
        Unlisten();
        _state = state;
        state.WashPrice.ValueChanged += OnChanged;
        state.ServiceTime.ValueChanged += OnChanged;
        state.ImprovedProgress.ValueChanged += OnChanged;
        Refresh();
    }

    public void Clear() => Unlisten();

    protected override void OnDestroy() => Unlisten();

    private void Unlisten()
    {
        if (_state is null)
            return;
        _state.WashPrice.ValueChanged -= OnChanged;
        _state.ServiceTime.ValueChanged -= OnChanged;
        _state.ImprovedProgress.ValueChanged -= OnChanged;
        _state = null;
    }

    private void OnChanged(double _) => Refresh();

    private void Refresh()
    {
        if (_state is null)
            return;
        _profitPerVisitorDisplay.SetAmount(_state.WashPrice.Value, 2);
        _serviceTimeDisplay.SetAmount(_state.ServiceTime.Value, 2);
        // The text shows the current and maximum counts as whole numbers, while the bar uses the
        // ratio clamped to 0 to 1, so a value of 1.2 still fills it exactly once.
        var (current, maximum) = _state.ImprovedProgress.GetValues();
        if (_improvedProgressDisplay is not null)
            _improvedProgressDisplay.FillAmount = (float)Math.Clamp(_state.ImprovedProgress.Value, 0, 1);
        _improvedProgressPrestigeDisplay?.SetValue(
            current.ToString("0", System.Globalization.CultureInfo.InvariantCulture),
            maximum.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
    }
}
