namespace Engine.UI;

/// <summary>A deterministic measurer for headless runs: every character is 0.55 of the size wide (0.6 in bold), lines 1.2 high.</summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public const float CharacterWidth = 0.55f;
    public const float BoldCharacterWidth = 0.6f;
    public const float LineHeightFactor = 1.2f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold, bool italic)
    {
        var count = 0;
        foreach (var c in text)
            if (!char.IsLowSurrogate(c)) count++;
        return count * fontSize * (bold ? BoldCharacterWidth : CharacterWidth);
    }

    public float LineHeight(float fontSize) => fontSize * LineHeightFactor;
}
