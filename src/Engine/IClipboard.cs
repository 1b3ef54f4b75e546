namespace Engine;

/// <summary>The system clipboard's text; a backend without one keeps it in memory.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard, or null when it holds none.</summary>
    string? GetText();

    /// <summary>Puts the text on the clipboard; false when it could not.</summary>
    bool SetText(string text);
}
