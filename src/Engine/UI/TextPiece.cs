namespace Engine.UI;

/// <summary>
/// One laid-out stretch of a label: text with one style at a place measured from the label rectangle's top-left
/// corner, y down, in canvas units. The drawing scales places and sizes by the item's pixels per unit.
/// </summary>
public readonly record struct TextPiece(
    string Text,
    float X,
    float Y,
    float Width,
    float FontSize,
    Color? Color,
    float? Alpha,
    bool Bold,
    bool Italic,
    int Line)
{
    /// <summary>The colour to draw with, given the label's colour (already carrying the group alpha).</summary>
    public Color ResolveColor(Color labelColor)
    {
        var c = Color ?? labelColor with { A = 1f };
        var a = Alpha ?? (Color?.A ?? 1f);
        return new Color(c.R, c.G, c.B, a * labelColor.A);
    }
}
