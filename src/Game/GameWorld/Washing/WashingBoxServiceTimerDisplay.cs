/*
 * Drives a progress bar from the timer of a box's wash. Two things must both have happened before
 * it follows the timer: the box is bound to its state, and this component is enabled. Bind and
 * OnEnable may come in either order, so each tries Listen, which does nothing until the timer is
 * known.
 */
using Engine;
using Tolv.Progress;
using Tolv.Time.Timer;
using ITimer = Tolv.Time.Timer.ITimer;

namespace Game.GameWorld.Washing;

/// <summary>Shows the wash progress bar over its box while the wash runs.</summary>
public class WashingBoxServiceTimerDisplay : Behaviour
{
    private WashingBox _washingBox = null!;
    private GameObject _progressBarObject = null!;
    private ProgressBar _progressBar = null!;
    private ITimer? _timer;

    public WashingBox WashingBox { init => _washingBox = value; }
    public GameObject ProgressBarObject { init => _progressBarObject = value; }
    public ProgressBar ProgressBar { init => _progressBar = value; }

    protected override void Awake() => _washingBox.WhenInitialized(Bind);

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => Unlisten();

    private void Bind(WashingBox box)
    {
        // The first timer is kept for good, so the handlers are later removed from the same timer
        // they were added to.
        if (_timer is not null)
            return;
        _timer = box.Timer;
        // A wash may already be running at this point, with its Started event past, so the bar is
        // set from the timer's present state.
        _progressBarObject.SetActive(_timer.IsActive);
        if (_timer.IsActive)
            _progressBar.SetValue((float)_timer.GetProgress());
        // While disabled, only the timer is stored; OnEnable subscribes later.
        if (Enabled && GameObject.ActiveInHierarchy)
            Listen();
    }

    private bool _isListening;

    private void Listen()
    {
        if (_timer is null || _isListening)
            return;
        _timer.Started += OnStarted;
        _timer.Tick += OnTick;
        _timer.Stopped += OnStopped;
        _isListening = true;
    }

    private void Unlisten()
    {
        if (_timer is null || !_isListening)
            return;
        _timer.Started -= OnStarted;
        _timer.Tick -= OnTick;
        _timer.Stopped -= OnStopped;
        _isListening = false;
    }

    private void OnStarted()
    {
        // The value is set before the bar is shown, so it does not appear with the progress of the
        // previous wash.
        _progressBar.SetValue((float)_timer!.GetProgress());
        _progressBarObject.SetActive(true);
    }

    private void OnTick(double left) => _progressBar.SetValue((float)_timer!.GetProgress());

    private void OnStopped() => _progressBarObject.SetActive(false);
}
