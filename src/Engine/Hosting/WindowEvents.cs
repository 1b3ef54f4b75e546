namespace Engine.Hosting;

/// <summary>What happened to the window since the last frame, as a backend reports it.</summary>
public sealed class WindowEvents
{
    public bool CloseRequested;
    public bool? Minimized;
    public bool? Focused;
    public int Width;
    public int Height;

    public void Clear()
    {
        CloseRequested = false;
        Minimized = null;
        Focused = null;
    }
}
