using Engine;

namespace Tolv.Time.Timer.UI;

/// <summary>Holds the timer that the displays on this object show.</summary>
public class TimerDisplay : Behaviour
{
    public ITimer? Timer { get; private set; }

    /// <summary>Lets displays that were enabled before the timer was known pick it up.</summary>
    public event Action<ITimer>? Initialized;

    public void Init(ITimer timer)
    {
        Timer = timer;
        Initialized?.Invoke(timer);
    }
}
