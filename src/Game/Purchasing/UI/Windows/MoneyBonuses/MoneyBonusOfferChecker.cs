using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Purchasing.Bonuses;
using Tolv.Initialization;
using Tolv.UI.Movable;

namespace Game.Purchasing.UI.Windows.MoneyBonuses;

/// <summary>Slides the money bonus panel in when the bonus is offered and out once it has been dealt with.</summary>
public class MoneyBonusOfferChecker : Behaviour, IThreadInitiation
{
    private const float PollSeconds = 1f;

    // One wait for every poll: the bonus can take hours to come back, and a new wait each second is garbage.
    private readonly WaitForSecondsRealtime _poll = new(PollSeconds);

    private MoneyBonusWindow _moneyBonusWindow = null!;
    private MovableSideUIAxisX _movableSide = null!;
    private Button _openBonusButton = null!;
    private MoneyBonus? _moneyBonus;
    private Coroutine? _polling;
    private bool _isReady;

    public MoneyBonusWindow MoneyBonusWindow { init => _moneyBonusWindow = value; }
    public MovableSideUIAxisX MovableSide { init => _movableSide = value; }
    public Button OpenBonusButton { init => _openBonusButton = value; }

    /// <summary>Whether the panel is offering the bonus now.</summary>
    public bool IsOffered => _isReady;

    public void Init() => Init(GameInfo.Instance?.Purchases.AdsBonuses.MoneyBonus
        ?? throw new InvalidOperationException("The money bonus is missing."));

    public void Init(MoneyBonus moneyBonus)
    {
        Unlisten();
        _moneyBonus = moneyBonus;
        _moneyBonus.Watched += OnWatched;
        _openBonusButton.Clicked += OpenBonus;
        _isReady = _moneyBonus.IsReady();
        _movableSide.SetActive(_isReady);
        if (!_isReady)
            StartPolling();
    }

    public void OpenBonus()
    {
        if (_moneyBonus is null || !_moneyBonus.IsReady())
            return;
        _moneyBonusWindow.Open();
    }

    protected override void OnDestroy() => Unlisten();

    private void Unlisten()
    {
        if (_moneyBonus is null)
            return;
        _moneyBonus.Watched -= OnWatched;
        _openBonusButton.Clicked -= OpenBonus;
        _moneyBonus = null;
    }

    private void OnWatched()
    {
        _isReady = false;
        _movableSide.Hide();
        StartPolling();
    }

    private void StartPolling()
    {
        if (_polling is not null)
            StopCoroutine(_polling);
        _polling = StartCoroutine(Poll());
    }

    // Real seconds: the offer follows the wall clock, not the paused game.
    private IEnumerator Poll()
    {
        while (_moneyBonus is not null && !_moneyBonus.IsReady())
            yield return _poll;
        _polling = null;
        if (_moneyBonus is null)
            yield break;
        _isReady = true;
        _movableSide.Show();
    }
}
