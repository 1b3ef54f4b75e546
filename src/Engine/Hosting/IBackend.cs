using Engine.Input;

namespace Engine.Hosting;

/// <summary>A platform the host runs frames on: a window with drawing and audio, or nothing at all.</summary>
public interface IBackend : IDisposable
{
    bool IsHeadless { get; }

    /// <summary>The wall clock the game reads.</summary>
    TimeProvider Clock { get; }

    /// <summary>Seconds since the backend started, from a monotonic source (real time).</summary>
    double Now { get; }

    /// <summary>Opens the window (if any); the host's statics are already reset.</summary>
    void Initialize();

    /// <summary>Reads devices and window events for the frame; sizes are filled in <paramref name="events"/>.</summary>
    void Poll(InputState input, WindowEvents events);

    /// <summary>Moves the wall clock with real time where the backend owns it (the headless fake clock).</summary>
    void AdvanceClock(TimeSpan elapsed);

    /// <summary>Draws the loaded scenes and the canvas, and paces the frame.</summary>
    void Render();

    /// <summary>Writes what the window shows as a PNG; false where there is nothing to capture.</summary>
    bool CaptureScreenshot(string path);
}
