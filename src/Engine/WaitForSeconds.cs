namespace Engine;

/// <summary>Resumes a coroutine after the given seconds of game time (which stands still while paused).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
