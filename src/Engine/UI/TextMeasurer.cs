namespace Engine.UI;

/// <summary>The measurer every label lays out with. The Raylib backend installs the loaded font's when it opens the window.</summary>
public static class TextMeasurer
{
    private static ITextMeasurer _current = new FixedWidthTextMeasurer();

    static TextMeasurer() => EngineSystems.Resetting += () => Current = new FixedWidthTextMeasurer();

    public static ITextMeasurer Current
    {
        get => _current;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(_current, value)) return;
            _current = value;
            Version++;
        }
    }

    /// <summary>Bumped on every change, so labels lay themselves out again.</summary>
    public static int Version { get; private set; }
}
