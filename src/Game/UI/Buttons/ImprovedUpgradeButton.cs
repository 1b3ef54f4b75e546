using Game.Improved;
using Tolv.Common;
using Tolv.Common.Conditions;
using Tolv.Common.Currency;
using Tolv.Localization.Localized;
using Tolv.Switches.States;
using Tolv.UI.Buttons;

namespace Game.UI.Buttons;

/// <summary>
/// Raises one item's level for money, or as many levels as the player's <see cref="BuyAmount"/> asks for one payment:
/// on only while its condition holds, the level is below maximum, no timed step runs and the player can pay; re-tested
/// on every change of those while enabled. Many levels are bought one by one, each behind the same gates.
/// </summary>
public class ImprovedUpgradeButton : ButtonState, IHoverHint
{
    private Localized? _priceDisplay;
    private ICurrency<double>? _currency;
    private ICondition? _condition;
    private ImprovedStateUpgrade? _upgrade;
    private BuyCountBadge? _countDisplay;
    private BuyAmountSetting? _amount;
    private double _shownPrice = double.NaN;
    private bool _isListening;
    private bool _isBound;

    public Localized PriceDisplay { init => _priceDisplay = value; }

    /// <summary>Shows how many levels a press buys.</summary>
    public BuyCountBadge CountDisplay { init => _countDisplay = value; }

    /// <summary>The summed price of the <see cref="Count"/> levels a press buys.</summary>
    public double Price { get; private set; }

    /// <summary>How many levels a press buys now.</summary>
    public int Count { get; private set; } = 1;

    /// <summary>While the button is off: a running step, a gate (energy, water, a room's level) or the money still missing.</summary>
    public string? HoverHint
    {
        get
        {
            if (IsOn || _upgrade is null || _currency is null || _upgrade.Level.IsMax())
                return null;
            if (_upgrade.UpgradeTimer.IsActive)
                return HoverHints.Text(HoverHints.BusyKey);
            if (!(_condition?.IsCorrect ?? true))
                return HoverHints.Text(HoverHints.GatesKey);
            var missing = Price - Math.Floor(_currency.Value);
            return missing > 0 ? HoverHints.Missing(HoverHints.MoneyKey, missing) : null;
        }
    }

    public void Init(ICurrency<double> currency, ICondition? condition)
    {
        // Must come before the fields change: Unlisten detaches from whatever they hold at that
        // moment, so later it would miss the old wallet and condition and leave their handlers
        // attached.
        Unlisten();
        _currency = currency;
        _condition = condition;
        Refresh();
    }

    public void Set(ImprovedStateUpgrade upgrade)
    {
        Unlisten();
        _upgrade = upgrade;
        Refresh();
    }

    /// <summary>
    /// Takes the shown levels one by one while every gate stays open and the running total is paid for (a timed step
    /// is the last one taken), then charges the total at once; nothing is spent when the button may not be used.
    /// </summary>
    public void Upgrade()
    {
        Recount();
        if (!IsOn || _currency is null || _upgrade is null)
            return;
        var wanted = Count;
        var total = 0.0;
        for (var bought = 0; bought < wanted && IsGateOpen(); bought++)
        {
            var next = total + _upgrade.UpgradePrice.Value;
            if (!_currency.CheckSpend(next))
                break;
            total = next;
            _upgrade.Upgrade();
        }
        _currency.TrySpend(total);
    }

    protected override void Awake()
    {
        Button.Clicked += Upgrade;
        _isBound = true;
    }

    protected override void OnDestroy()
    {
        Unlisten();
        if (_isBound)
            Button.Clicked -= Upgrade;
        _isBound = false;
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => Unlisten();

    private void Refresh()
    {
        if (IsActiveAndEnabled)
            Listen();
        Recount();
    }

    private void Recount()
    {
        if (_upgrade is not null && _currency is not null)
        {
            var limit = LevelsBeforeWait(_upgrade);
            // Gates that can look ahead say where energy, water or a room's level will stop the row.
            if (_condition is ILevelGate gate && limit > 1)
                limit = Math.Max(1, gate.LevelsAllowed(limit));
            Count = LevelBatch.Count(BuyAmountSetting.Current, _upgrade.UpgradePrice, _currency, limit);
            Price = LevelBatch.Price(_upgrade.UpgradePrice, Count);
        }
        else
        {
            Count = 1;
            Price = _upgrade?.UpgradePrice.Value ?? 0;
        }
        _countDisplay?.Show(Count);
        // ×Max recounts with every payment the street makes; an unchanged price is not written again.
        if (Price != _shownPrice)
        {
            _shownPrice = Price;
            _priceDisplay?.SetAmount(Price, 2);
        }
        CheckAvailability();
    }

    // The levels left to the maximum, but no further than the next timed step: a press cannot wait for a timer.
    private static int LevelsBeforeWait(ImprovedStateUpgrade upgrade)
    {
        var level = upgrade.Level.Value;
        var room = upgrade.Level.MaxValue.Value - level;
        foreach (var entry in upgrade.Config.Levels)
        {
            if (entry.Time != 0 && entry.Level > level && entry.Level - level < room)
                room = entry.Level - level;
        }
        return room;
    }

    private void Listen()
    {
        if (_isListening)
            return;
        if (_currency is not null)
            _currency.ValueChanged += OnMoneyChanged;
        if (_condition is not null)
            _condition.CorrectChanged += OnConditionChanged;
        if (_upgrade is not null)
        {
            _upgrade.UpgradePrice.ValueChanged += OnPriceChanged;
            _upgrade.Level.ValueChanged += OnLevelChanged;
            _upgrade.UpgradeTimer.Started += CheckAvailability;
            _upgrade.UpgradeTimer.Stopped += CheckAvailability;
        }
        _amount = BuyAmountSetting.Instance;
        if (_amount is not null)
            _amount.Changed += OnAmountChanged;
        _isListening = true;
    }

    private void Unlisten()
    {
        if (!_isListening)
            return;
        if (_currency is not null)
            _currency.ValueChanged -= OnMoneyChanged;
        if (_condition is not null)
            _condition.CorrectChanged -= OnConditionChanged;
        if (_upgrade is not null)
        {
            _upgrade.UpgradePrice.ValueChanged -= OnPriceChanged;
            _upgrade.Level.ValueChanged -= OnLevelChanged;
            _upgrade.UpgradeTimer.Started -= CheckAvailability;
            _upgrade.UpgradeTimer.Stopped -= CheckAvailability;
        }
        if (_amount is not null)
            _amount.Changed -= OnAmountChanged;
        _amount = null;
        _isListening = false;
    }

    // ×Max buys what the money pays for, so the count and the price follow the money.
    private void OnMoneyChanged(double _)
    {
        if (BuyAmountSetting.Current == BuyAmount.Max)
            Recount();
        else
            CheckAvailability();
    }

    private void OnConditionChanged(bool _) => CheckAvailability();

    private void OnLevelChanged(int _) => Recount();

    private void OnPriceChanged(double _) => Recount();

    private void OnAmountChanged(BuyAmount _) => Recount();

    private bool IsGateOpen() =>
        _upgrade is not null && (_condition?.IsCorrect ?? true) && !_upgrade.Level.IsMax() && !_upgrade.UpgradeTimer.IsActive;

    private void CheckAvailability() =>
        IsOn = _currency is not null && IsGateOpen() && _currency.CheckSpend(Price);
}
