namespace Engine.UI;

/// <summary>Glyph metrics for laying text out; the window backend supplies the real font's.</summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of the text at a font size, in the same units as the size.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold, bool italic);

    /// <summary>The distance from one line's top to the next at a font size (before line spacing).</summary>
    float LineHeight(float fontSize);
}
