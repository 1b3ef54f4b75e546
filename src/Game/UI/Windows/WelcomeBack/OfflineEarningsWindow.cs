using Engine.UI;
using Game.Core;
using Tolv.Ads;
using Tolv.Common.Currency;
using Tolv.Initialization;
using Tolv.Localization.Localized;
using Tolv.Progress;
using Tolv.Purchased;
using Tolv.ScientificNotation;
using Tolv.Time;
using Tolv.UI.Windows;

namespace Game.UI.Windows.WelcomeBack;

/// <summary>Shows what the business earned while the player was away and pays it, doubled for an ad or tripled for gems.</summary>
public class OfflineEarningsWindow : Window, IThreadInitiation
{
    private Label _moneyDisplay = null!;
    private Label _currentTime = null!;
    private FormattedLocalizedTmp _maximumTime = null!;
    private ProgressBar _progressBar = null!;
    private AdsWatching _adsWatching = null!;
    private IntBuyButton _buyButton = null!;
    private int _price = 10;
    private GameInfo? _gameInfo;

    private OfflineReward _offlineReward = new();
    private int _multiplier = 1;
    private bool _isPaid = true;
    private bool _isListening;
    private OfflineEarnings? _offlineEarnings;
    private ICurrency<double>? _money;

    public Label MoneyDisplay { init => _moneyDisplay = value; }
    public Label CurrentTime { init => _currentTime = value; }
    public FormattedLocalizedTmp MaximumTime { init => _maximumTime = value; }
    public ProgressBar ProgressBar { init => _progressBar = value; }
    public AdsWatching AdsWatching { init => _adsWatching = value; }
    public IntBuyButton BuyButton { init => _buyButton = value; }

    /// <summary>Gems that triple the reward.</summary>
    public int Price { init => _price = value; }

    /// <summary>The game root; the live one when not set.</summary>
    public GameInfo GameInfo { init => _gameInfo = value; }

    /// <summary>Raised once the reward is paid, with the multiplier applied.</summary>
    public event Action<int>? GotReward;

    /// <summary>The reward waiting to be paid.</summary>
    public double PendingMoney => _offlineReward.Money;

    public void Init()
    {
        var gameInfo = _gameInfo ?? GameInfo.Instance ?? throw new InvalidOperationException("The game state is missing.");
        _offlineEarnings = gameInfo.OfflineEarnings;
        var currency = gameInfo.World.Currency;
        _money = currency.Money;
        _buyButton.Init(currency.Gems);
        _buyButton.SetPrice(_price);
    }

    /// <summary>The reward has been offered and not yet paid.</summary>
    public bool IsWaitingForCollection => !_isPaid && State != StateWindow.Close;

    /// <summary>Offers the reward; a window already waiting for collection shows the new reward in place.</summary>
    public void Open(double rewardMinutes, OfflineReward offlineReward)
    {
        _offlineReward = offlineReward;
        _isPaid = false;
        var hours = _offlineEarnings?.TimeHours ?? 1f;
        _currentTime.Text = TimeConvertor.GetStringTime(rewardMinutes * 60);
        _maximumTime.SetValue(TimeConvertor.GetStringTime(hours * 3600.0));
        _progressBar.SetValue((float)(rewardMinutes / (hours * 60.0)));
        _moneyDisplay.Text = offlineReward.Money.ToScnString(0);
        if (State == StateWindow.Close)
            Open();
    }

    /// <summary>Multiplies the pending reward and remembers the multiplier.</summary>
    public void AccrueReward(int multiplier)
    {
        _multiplier = multiplier;
        _offlineReward.Money *= multiplier;
    }

    protected override void OnEnable()
    {
        _multiplier = 1;
        if (_isListening)
            return;
        _adsWatching.Watched += OnWatched;
        _buyButton.Purchased += OnPurchased;
        Closing += OnClosing;
        _isListening = true;
    }

    protected override void OnDisable() => Unlisten();

    protected override void OnDestroy()
    {
        Unlisten();
        base.OnDestroy();
    }

    private void Unlisten()
    {
        if (!_isListening)
            return;
        _adsWatching.Watched -= OnWatched;
        _buyButton.Purchased -= OnPurchased;
        Closing -= OnClosing;
        _isListening = false;
    }

    // A reward that arrives once the money is paid (a late ad, a second press) must not pay again.
    private void OnWatched(bool watched) => Multiply(2);

    private void OnPurchased() => Multiply(3);

    private void Multiply(int multiplier)
    {
        if (_isPaid)
            return;
        AccrueReward(multiplier);
        Close();
    }

    private void OnClosing(Window window)
    {
        if (_isPaid)
            return;
        _isPaid = true;
        _money?.Add(_offlineReward.Money);
        _offlineEarnings?.Collect();
        GotReward?.Invoke(_multiplier);
    }
}
