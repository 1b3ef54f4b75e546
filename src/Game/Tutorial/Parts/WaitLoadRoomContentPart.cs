/*
 * Goes from the list's loading to a timed pause to the finish. StartTutorial enters Pause at once
 * when the list is already loaded, and otherwise subscribes to Loaded and lets OnLoaded enter it.
 * The timer's Stopped event then leads to OnPaused, which lifts the panel and finishes. OnDestroy
 * drops whichever subscription is still held.
 */
using Engine;
using Game.Tutorial.Common;
using Game.UI.Windows.Room;
using Tolv.Time.Timer;

namespace Game.Tutorial.Parts;

/// <summary>
/// Waits until the room window's list is filled, then a short moment more behind a panel that catches taps, so the
/// next step points at entries that stand in their places.
/// </summary>
public class WaitLoadRoomContentPart : PartTutorial
{
    private RoomContentDisplay _roomContentDisplay = null!;
    private GameObject _blockPanel = null!;
    private float _pauseTime = 0.25f;
    private TimeTimer? _timer;
    private bool _isListening;
    private readonly Action _onLoaded;
    private readonly Action _onPaused;

    public WaitLoadRoomContentPart()
    {
        _onLoaded = OnLoaded;
        _onPaused = OnPaused;
    }

    public RoomContentDisplay RoomContentDisplay { init => _roomContentDisplay = value; }
    public GameObject BlockPanel { init => _blockPanel = value; }
    public float PauseTime { init => _pauseTime = value; }

    public override void StartTutorial()
    {
        if (_roomContentDisplay.IsLoaded)
        {
            Pause();
            return;
        }
        _roomContentDisplay.Loaded += _onLoaded;
        _isListening = true;
    }

    protected override void OnDestroy()
    {
        StopListening();
        StopTimer();
    }

    private void OnLoaded()
    {
        StopListening();
        Pause();
    }

    private void Pause()
    {
        _blockPanel.SetActive(true);
        // A timer left from an earlier pause is detached first, so its Stopped event cannot end
        // this one.
        StopTimer();
        _timer = new TimeTimer();
        // Subscribing before the time is added leaves no gap in which Stopped could go unheard.
        _timer.Stopped += _onPaused;
        _timer.Add(_pauseTime);
    }

    private void OnPaused()
    {
        StopTimer();
        _blockPanel.SetActive(false);
        FinishTutorial();
    }

    private void StopTimer()
    {
        if (_timer is null)
            return;
        // Detached before Dispose, so a Stopped raised during disposal could not reach OnPaused.
        _timer.Stopped -= _onPaused;
        _timer.Dispose();
        _timer = null;
    }

    private void StopListening()
    {
        if (!_isListening)
            return;
        _roomContentDisplay.Loaded -= _onLoaded;
        _isListening = false;
    }
}
