/*
 * Writes the world clock's time of day to a label as hours and minutes. Init subscribes to the
 * clock and draws once, each MinuteChanged draws again, and OnDestroy unsubscribes.
 */
using Engine;
using Engine.UI;
using Game.Core.World;
using Tolv.Initialization;
using Tolv.Time;

namespace Game.UI.Display;

/// <summary>The world clock of the top bar, refreshed each world minute.</summary>
public class WorldTimeDisplay : Behaviour, IThreadInitiation
{
    private Label _timeDisplay = null!;
    private WorldTime? _worldTime;

    public Label TimeDisplay { init => _timeDisplay = value; }

    public void Init()
    {
        Unlisten();
        _worldTime = WorldTime.Instance ?? throw new InvalidOperationException("The world clock is missing.");
        _worldTime.MinuteChanged += OnMinuteChanged;
        Render();
    }

    protected override void OnDestroy() => Unlisten();

    private void Unlisten()
    {
        if (_worldTime is not null)
            _worldTime.MinuteChanged -= OnMinuteChanged;
        _worldTime = null;
    }

    /// <summary>
    /// The minute passed in is not used: Render reads the whole time from _worldTime, which is set
    /// for as long as this handler is subscribed.
    /// </summary>
    private void OnMinuteChanged(int minute) => Render();

    private void Render() => _timeDisplay.Text = TimeConvertor.ToString(_worldTime!.Value.TimeOfDay.TotalSeconds, TimeFormat.OnlyHoursMinutes);
}
