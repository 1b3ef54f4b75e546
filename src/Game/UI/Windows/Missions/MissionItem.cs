using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Core.World.Missions;
using Game.Core.Purchasing.Data;
using Tolv.Animations;
using Tolv.Localization;
using Tolv.Progress;
using Tolv.Switches;

namespace Game.UI.Windows.Missions;

/// <summary>One mission in the missions window: its reward, what to do, how far along it is, and the collect button.</summary>
public class MissionItem : Behaviour
{
    private const float ArrivalScale = 0.9f;
    private const float ArrivalSeconds = 0.3f;

    private Label _rewardDisplay = null!;
    private Label _description = null!;
    private Label _progressDisplay = null!;
    private Switch _completeSwitch = null!;
    private Button _collectButton = null!;
    private ProgressBar? _progressBar;
    private AnimationBehaviour? _collectAnimation;
    private RewardIconData[] _rewardIcons = [];
    private Switch? _waitingSwitch;
    /// <summary>
    /// Null until the first Init and never null again, so it also tells whether the click handler
    /// is attached.
    /// </summary>
    private Mission? _mission;
    /// <summary>
    /// The instance Listen subscribed to, kept so that Unlisten detaches from that same one even if
    /// Localization.Instance has changed since.
    /// </summary>
    private ILocalization? _localization;
    /// <summary>
    /// Pairs Listen with Unlisten: Init and OnEnable can both ask to listen, and a double
    /// subscription would run each handler twice.
    /// </summary>
    private bool _isListening;

    public Label RewardDisplay { init => _rewardDisplay = value; }
    public Label Description { init => _description = value; }
    public Label ProgressDisplay { init => _progressDisplay = value; }
    public Switch CompleteSwitch { init => _completeSwitch = value; }
    public Button CollectButton { init => _collectButton = value; }

    /// <summary>A bar beside the progress text; optional.</summary>
    public ProgressBar ProgressBar { init => _progressBar = value; }

    /// <summary>Plays while the reward waits to be collected; optional.</summary>
    public AnimationBehaviour CollectAnimation { init => _collectAnimation = value; }

    /// <summary>One icon per kind of reward; the one matching the mission is shown.</summary>
    public RewardIconData[] RewardIcons { init => _rewardIcons = value; }

    /// <summary>On while the mission is held back (another list offers the same goal); optional.</summary>
    public Switch WaitingSwitch { init => _waitingSwitch = value; }

    public Mission? Mission => _mission;

    public void Init(Mission mission)
    {
        if (ReferenceEquals(_mission, mission))
            return;
        // Has to come before the field is replaced, because Unlisten detaches from the mission the
        // field holds.
        Unlisten();
        // Hooked on the first Init alone; Collect reads the field at click time, so one handler
        // serves later missions too.
        if (_mission is null)
            _collectButton.Clicked += Collect;
        _mission = mission;
        if (IsActiveAndEnabled)
            Listen();
    }

    public void Collect() => _mission?.Collect();

    /// <summary>
    /// The goal's text; a mission whose goal has no text of its own (a gift) shows its record's text as it stands.
    /// </summary>
    public static string DescriptionOf(Mission mission)
    {
        var text = mission.GetDescription();
        if (text.Length > 0 || mission.Config is null)
            return text;
        // The raw record text stands in when there is no localization instance or it returns null.
        return Localization.Instance?.GetValue(mission.Config.Description) ?? mission.Config.Description;
    }

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => Unlisten();

    protected override void OnDestroy()
    {
        Unlisten();
        if (_mission is not null)
            _collectButton.Clicked -= Collect;
    }

    private void Listen()
    {
        if (_mission is null || _isListening)
            return;
        _mission.Changed += OnChanged;
        _mission.Completed += OnCompleted;
        _mission.ProgressChanged += OnProgressChanged;
        _localization = Localization.Instance;
        if (_localization is not null)
            _localization.LanguageChanged += OnLanguageChanged;
        _isListening = true;
        Refresh();
    }

    private void Unlisten()
    {
        if (_mission is null || !_isListening)
            return;
        _mission.Changed -= OnChanged;
        _mission.Completed -= OnCompleted;
        _mission.ProgressChanged -= OnProgressChanged;
        if (_localization is not null)
            _localization.LanguageChanged -= OnLanguageChanged;
        _localization = null;
        _isListening = false;
        _collectAnimation?.StopAnimation();
        // A tween cut short would leave the card off its full size, so the scale is put back to 1
        // by hand.
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
    }

    private void Refresh()
    {
        if (_mission is null)
            return;
        var config = _mission.Config;
        _rewardDisplay.Text = config is null ? "" : config.RewardCount.ToString(CultureInfo.InvariantCulture);
        var rewardType = config?.RewardType ?? RewardType.Null;
        foreach (var icon in _rewardIcons)
            icon.Icon.SetActive(icon.RewardType == rewardType);
        _description.Text = DescriptionOf(_mission);
        _progressDisplay.Text = ProgressOf(_mission);
        _progressBar?.ResetValue(_mission.IsWaiting ? 0f : Fraction(_mission.Goal.Progress, _mission.Goal.TargetProgress));
        _waitingSwitch?.SetState(_mission.IsWaiting);
        ShowCompleted();
    }

    // The next mission springs into place, so the player sees that the card changed.
    private void OnChanged()
    {
        Refresh();
        // An arrival still running is dropped first, so two quick changes don't leave two tweens
        // driving the same scale.
        Transform.KillTweens();
        Transform.LocalScale = new Vector3(ArrivalScale);
        Transform.TweenScale(1f, ArrivalSeconds).SetEase(Ease.OutBack);
    }

    private void OnCompleted() => ShowCompleted();

    private void OnProgressChanged(int progress, int target)
    {
        if (_mission is null)
            return;
        _progressDisplay.Text = ProgressOf(_mission);
        _progressBar?.SetValue(Fraction(progress, target));
    }

    private void OnLanguageChanged(ILocalization localization) => Refresh();

    private void ShowCompleted()
    {
        var isCompleted = _mission?.IsCompleted == true;
        // The switch goes first: in MissionsLayout it governs the activity of the object that
        // carries the animation.
        _completeSwitch.SetState(isCompleted);
        if (_collectAnimation is null)
            return;
        if (isCompleted)
            _collectAnimation.StartAnimation();
        else
            _collectAnimation.StopAnimation();
    }

    /// <summary>The progress text; none for a held mission, whose waiting line says why it does not count yet.</summary>
    public static string ProgressOf(Mission mission) => mission.IsWaiting ? "" : mission.ProgressToString();

    public const string WaitingKey = "missions.waiting";

    // A goal of nothing (0 of 0) is as done as it gets.
    private static float Fraction(int progress, int target) => target <= 0 ? 1f : Math.Clamp(progress / (float)target, 0f, 1f);
}
