using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Purchasing.Bonuses;
using Tolv.Common.Currency;
using Tolv.Initialization;
using Tolv.Localization.Localized;
using Tolv.ScientificNotation;
using Tolv.UI.Windows;

namespace Game.UI.Windows.Rating;

/// <summary>Asks for a rating; rating opens the game's page and thanks the player with gems and a spell of double income.</summary>
public class RateGameWindow : Window, IThreadInitiation
{
    private Button _rateGameButton = null!;
    private Localized _gemsDisplay = null!;
    private Localized _bonusMoneyDisplay = null!;
    private int _gemsCount;
    private int _bonusMoneySecondsCount;
    private string _url = "";
    private ICurrency<int>? _gems;
    private TemporaryMoneyBonus? _temporaryMoneyBonus;
    private bool _isInitialized;

    public Button RateGameButton { get => _rateGameButton; init => _rateGameButton = value; }
    public Localized GemsDisplay { init => _gemsDisplay = value; }
    public Localized BonusMoneyDisplay { init => _bonusMoneyDisplay = value; }
    public int GemsCount { get => _gemsCount; init => _gemsCount = value; }
    public int BonusMoneySecondsCount { get => _bonusMoneySecondsCount; init => _bonusMoneySecondsCount = value; }
    public string Url { get => _url; init => _url = value; }

    /// <summary>Where the thanks go; the running game's when not set.</summary>
    public ICurrency<int> Gems { init => _gems = value; }
    public TemporaryMoneyBonus TemporaryMoneyBonus { init => _temporaryMoneyBonus = value; }

    public event Action? Rated;

    public void Init()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        _gemsDisplay.SetValue(_gemsCount);
        _bonusMoneyDisplay.SetAmount(_bonusMoneySecondsCount / 60.0, 0);
        _rateGameButton.Clicked += Rate;
    }

    public override void Open()
    {
        Init();
        base.Open();
    }

    /// <summary>Rates once: a press while the window is on its way out is not a second rating.</summary>
    public void Rate()
    {
        if (State is not (StateWindow.Open or StateWindow.Opening))
            return;
        Rated?.Invoke();
        Application.OpenUrl(_url);
        var gameInfo = GameInfo.Instance;
        (_gems ?? gameInfo?.World.Currency.Gems)?.Add(_gemsCount);
        (_temporaryMoneyBonus ?? gameInfo?.Purchases.AdsBonuses.TemporaryMoneyBonus)?.Activate(_bonusMoneySecondsCount);
        Close();
    }

    protected override void OnDestroy()
    {
        if (_isInitialized)
            _rateGameButton.Clicked -= Rate;
        base.OnDestroy();
    }
}
