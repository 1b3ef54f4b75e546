/*
 * Fills one row for an additional service and keeps it current while the row is enabled. Set
 * stores the service and the visitor counter, writes the fixed texts and subscribes at once if the
 * row is active; otherwise OnEnable does so later. Listen and Unlisten keep one flag per event,
 * because each handler can drop its own subscription early: the counter once the target is met,
 * the open event once the service opens.
 */
using Engine;
using Engine.UI;
using Game.Core.World.Washing;
using Tolv.Common.Values;
using Tolv.Localization.Localized;
using Tolv.Switches.States;

namespace Game.UI.Windows;

/// <summary>
/// An additional service: its bonus, and until it opens, how many more visitors must be served; its switch turns on
/// when the service opens.
/// </summary>
public abstract class AdditionalServiceItem : Behaviour
{
    private Image _icon = null!;
    private Localized _nameDisplay = null!;
    private Localized _priceDisplay = null!;
    private Localized _targetDisplay = null!;
    private State _openSwitch = null!;
    private AdditionalServiceState? _service;
    private IValue<int>? _servedVisitors;
    private bool _isListeningCounter;
    private bool _isListeningOpen;

    public Image Icon { init => _icon = value; }
    public Localized NameDisplay { init => _nameDisplay = value; }
    public Localized PriceDisplay { init => _priceDisplay = value; }
    public Localized TargetDisplay { init => _targetDisplay = value; }
    public State OpenSwitch { get => _openSwitch; init => _openSwitch = value; }

    public AdditionalServiceState? Service => _service;

    public void Set(AdditionalServiceState service, IValue<int> servedVisitors)
    {
        // Must run before the fields are replaced, because it detaches from whatever service and
        // counter they still hold.
        Unlisten();
        _service = service;
        _servedVisitors = servedVisitors;
        _icon.Sprite = FleetIcons.Service(service.Config.Icon);
        _nameDisplay.SetValue(service.Config.Name);
        // The bonus is a fraction shown as a percentage with at most two decimals: 0.125 gives
        // "12.5".
        _priceDisplay.SetValue((service.Config.Bonus * 100).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture));
        if (IsActiveAndEnabled)
            Listen();
    }

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => Unlisten();

    protected override void OnDestroy() => Unlisten();

    private void Listen()
    {
        if (_service is null || _servedVisitors is null)
            return;
        // Written for both states, since a reused row may still show its previous service; an open
        // service then needs no subscriptions.
        _openSwitch.IsOn = _service.IsOpen;
        if (_service.IsOpen)
            return;
        if (!_isListeningOpen)
        {
            _service.OpenChanged += OnOpenChanged;
            _isListeningOpen = true;
        }
        if (!_isListeningCounter)
        {
            _servedVisitors.ValueChanged += OnServedChanged;
            _isListeningCounter = true;
        }
        // Catches up with visitors served while the row was not listening; if the target is
        // already met, this call drops the subscription just made.
        OnServedChanged(_servedVisitors.Value);
    }

    private void Unlisten()
    {
        if (_isListeningOpen)
            _service!.OpenChanged -= OnOpenChanged;
        if (_isListeningCounter)
            _servedVisitors!.ValueChanged -= OnServedChanged;
        _isListeningOpen = false;
        _isListeningCounter = false;
    }

    private void OnServedChanged(int served)
    {
        // With a target of 50 and 47 served the text becomes 3; from 50 on the text is left alone
        // and counting stops.
        var left = _service!.Config.TargetVisitorsServed - served;
        if (left > 0)
        {
            _targetDisplay.SetValue(left);
            return;
        }
        _servedVisitors!.ValueChanged -= OnServedChanged;
        _isListeningCounter = false;
    }

    private void OnOpenChanged(bool isOpen)
    {
        if (!isOpen)
            return;
        _service!.OpenChanged -= OnOpenChanged;
        _isListeningOpen = false;
        _openSwitch.IsOn = true;
    }
}
