namespace Engine.UI;

/// <summary>A stretch of text with one style, as the rich-text parser leaves it.</summary>
/// <param name="Color">The colour of a colour tag; null for the label's colour.</param>
/// <param name="Alpha">The alpha of an alpha tag, replacing the colour's alpha; null when none is open.</param>
public readonly record struct TextRun(
    string Text,
    Color? Color = null,
    float? Alpha = null,
    bool Bold = false,
    bool Italic = false,
    TextSizeMode SizeMode = TextSizeMode.Base,
    float SizeValue = 0f)
{
    public float ResolveSize(float baseSize) => SizeMode switch
    {
        TextSizeMode.Absolute => SizeValue,
        TextSizeMode.Percent => baseSize * SizeValue / 100f,
        TextSizeMode.Relative => MathF.Max(1f, baseSize + SizeValue),
        _ => baseSize,
    };

    public bool SameStyle(in TextRun other) =>
        Color == other.Color && Alpha == other.Alpha && Bold == other.Bold && Italic == other.Italic && SizeMode == other.SizeMode && SizeValue == other.SizeValue;
}
