using Engine.UI;

namespace Engine.Raylib;

/// <summary>Lays the canvas's labels out with the real font's advances.</summary>
internal sealed class RaylibTextMeasurer(FontSet fonts) : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold, bool italic) => fonts.Measure(text, fontSize, bold);

    public float LineHeight(float fontSize) => FontSet.LineHeight(fontSize);
}
