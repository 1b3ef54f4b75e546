/*
 * Turns running game time into a calendar date and time. Each tick measures the seconds since the
 * last one, scales them and hands them to AddTime, which moves Value and then lets SetTime
 * announce a changed hour or minute. Start and Stop attach and detach the tick handler, with
 * _isListening keeping it from being subscribed twice.
 */
using Game.Core.World.Data;
using Tolv.Common;
using Tolv.Time;
using Tolv.Time.Timer;

namespace Game.Core.World;

/// <summary>The in-game clock: one second of play is one minute, and it stands still while the game is closed.</summary>
public class WorldTime : Singleton<WorldTime>
{
    public const float SpeedMultiplier = 1.0f;

    private const int _secondsInDay = 86400;
    private const int _secondsInHour = 3600;
    private const int _secondsInMinute = 60;

    private TimerTicker? _ticker;
    private bool _isListening;
    private double _lastTime;
    private DateTime _value;

    public WorldTime(WorldTimeStateData data)
    {
        Instance = this;
        _value = WallClock.LocalDateTimeFromFileTime(data.Value);
        Hour = _value.Hour;
        Minute = _value.Minute;
        _ticker = TimerTicker.Instance;
        Start();
    }

    public event Action<DateTime>? ValueChanged;
    public event Action<int>? HourChanged;
    public event Action<int>? MinuteChanged;

    public DateTime Value
    {
        get => _value;
        // Setting the value leaves Hour and Minute as they were until SetTime runs.
        set
        {
            _value = value;
            ValueChanged?.Invoke(value);
        }
    }

    public int Hour { get; private set; }

    public int Minute { get; private set; }

    /// <summary>Listens to the ticker; on a running clock it only restarts the count of game time.</summary>
    public void Start()
    {
        // Reset before the listening check, so time that passed before this call is not added at
        // the next tick.
        _lastTime = Engine.Time.GameTimeAsDouble;
        if (_isListening)
            return;
        if (_ticker is null || !_ticker.IsAlive)
            _ticker = TimerTicker.Instance;
        // With no ticker the clock stays still and _isListening stays false, so a later Start can
        // try again.
        if (_ticker is null)
            return;
        _ticker.Tick += OnTick;
        _isListening = true;
    }

    public void Stop()
    {
        if (!_isListening)
            return;
        _ticker!.Tick -= OnTick;
        _isListening = false;
    }

    /// <summary>
    /// ValueChanged fires before SetTime, so its listeners still see the old Hour and Minute.
    /// </summary>
    public void AddTime(float seconds)
    {
        Value = WallClock.AddSeconds(_value, seconds);
        SetTime();
    }

    /// <summary>Refreshes the hour, then the minute, from the clock, announcing each that changed.</summary>
    public void SetTime()
    {
        // A jump from 08:50 to 11:05 raises HourChanged once, with 11, then MinuteChanged once,
        // with 5.
        var hour = _value.Hour;
        if (hour != Hour)
        {
            Hour = hour;
            HourChanged?.Invoke(hour);
        }
        var minute = _value.Minute;
        if (minute != Minute)
        {
            Minute = minute;
            MinuteChanged?.Invoke(minute);
        }
    }

    public WorldTimeStateData GetStateData() => new() { Value = WallClock.ToFileTime(_value) };

    private void OnTick()
    {
        var now = Engine.Time.GameTimeAsDouble;
        var elapsed = now - _lastTime;
        _lastTime = now;
        // Half a second of game time moves the clock by 0.5 * 60 = 30 seconds.
        AddTime((float)(elapsed * _secondsInMinute * SpeedMultiplier));
    }
}
