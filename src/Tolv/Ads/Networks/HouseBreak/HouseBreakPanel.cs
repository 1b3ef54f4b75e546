using System.Globalization;
using Engine;
using Engine.UI;

namespace Tolv.Ads.Networks.HouseBreak;

/// <summary>
/// The full-screen sponsor card. Its ring counts down; run to the end it grants the reward and offers a close
/// button, while skipping it before the end grants nothing.
/// </summary>
public class HouseBreakPanel : Behaviour
{
    public const float DefaultSeconds = 5f;

    private GameObject? _canvas;
    private Image? _ring;
    private Label? _countdown;
    private Button? _skipButton;
    private Button? _closeButton;
    private float _seconds = DefaultSeconds;
    private float _remaining;
    private Action? _giveReward;

    /// <summary>Raised when the card goes away; true when it was watched to the end.</summary>
    public event Action<bool>? Finished;

    /// <summary>The object shown and hidden; it should be a child, so this component keeps running.</summary>
    public GameObject Canvas { init => _canvas = value; }
    public Image Ring { init => _ring = value; }
    public Label Countdown { init => _countdown = value; }
    public Button SkipButton { init => _skipButton = value; }
    public Button CloseButton { init => _closeButton = value; }
    public float Seconds { init => _seconds = value > 0f ? value : DefaultSeconds; }

    public bool IsShowing { get; private set; }

    /// <summary>Whether the countdown has run out on the card now showing.</summary>
    public bool IsWatched => IsShowing && _remaining <= 0f;

    protected override void Awake()
    {
        if (_skipButton is not null)
            _skipButton.Clicked += Skip;
        if (_closeButton is not null)
            _closeButton.Clicked += Close;
        _canvas?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_skipButton is not null)
            _skipButton.Clicked -= Skip;
        if (_closeButton is not null)
            _closeButton.Clicked -= Close;
    }

    /// <summary>Starts the card; false while one is already showing.</summary>
    public bool Show(Action giveReward)
    {
        ArgumentNullException.ThrowIfNull(giveReward);
        if (IsShowing)
            return false;
        IsShowing = true;
        _giveReward = giveReward;
        _remaining = _seconds;
        _skipButton?.GameObject.SetActive(true);
        _closeButton?.GameObject.SetActive(false);
        _canvas?.SetActive(true);
        ShowCountdown();
        return true;
    }

    /// <summary>Closes the card before its end: nothing is granted.</summary>
    public void Skip()
    {
        if (!IsShowing || IsWatched)
            return;
        _giveReward = null;
        Hide(false);
    }

    /// <summary>Closes a card that ran to its end.</summary>
    public void Close()
    {
        if (!IsWatched)
        {
            Skip();
            return;
        }
        Hide(true);
    }

    protected override void Update()
    {
        if (!IsShowing || _remaining <= 0f)
            return;
        // Real seconds: a card must last its length however the game's time runs.
        _remaining -= Engine.Time.UnscaledDeltaTime;
        if (_remaining > 0f)
        {
            ShowCountdown();
            return;
        }
        _remaining = 0f;
        ShowCountdown();
        _skipButton?.GameObject.SetActive(false);
        _closeButton?.GameObject.SetActive(true);
        var giveReward = _giveReward;
        _giveReward = null;
        giveReward?.Invoke();
    }

    private void ShowCountdown()
    {
        if (_ring is not null)
            _ring.FillAmount = _remaining / _seconds;
        if (_countdown is not null)
            _countdown.Text = _remaining > 0f ? MathF.Ceiling(_remaining).ToString(CultureInfo.InvariantCulture) : "";
    }

    private void Hide(bool watched)
    {
        IsShowing = false;
        _remaining = 0f;
        _canvas?.SetActive(false);
        Finished?.Invoke(watched);
    }
}
