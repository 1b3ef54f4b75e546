namespace Engine.UI;

/// <summary>The measurer every label lays out with. The Raylib backend installs the loaded font's when it opens the window.</summary>
public static class TextMeasurer
{
    // One game's measurer: each host draws with its own backend's font.
    private sealed class Installed
    {
        public ITextMeasurer Measurer = new FixedWidthTextMeasurer();
        public int Version;
    }

    private static Installed State => Hosting.HostRuntime.Current.Get<Installed>();

    public static ITextMeasurer Current
    {
        get => State.Measurer;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var state = State;
            if (ReferenceEquals(state.Measurer, value)) return;
            state.Measurer = value;
            state.Version++;
        }
    }

    /// <summary>Bumped on every change, so labels lay themselves out again.</summary>
    public static int Version => State.Version;
}
