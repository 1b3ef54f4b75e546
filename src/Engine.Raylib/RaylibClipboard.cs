/*
 * Passes text straight to and from raylib's clipboard calls, holding no state.
 */
using Engine;

namespace Engine.Raylib;

/// <summary>The desktop's clipboard through the window.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public string? GetText()
    {
        var text = Raylib_cs.Raylib.GetClipboardText_();
        // Empty text also becomes null, so callers need only one check.
        return string.IsNullOrEmpty(text) ? null : text;
    }

    public bool SetText(string text)
    {
        Raylib_cs.Raylib.SetClipboardText(text);
        // Raylib reports no result, so this is unconditional.
        return true;
    }
}
