namespace Engine.UI;

/// <summary>
/// One thing to draw on the canvas, in drawing order. Rectangles are screen pixels with the origin at the
/// window's top-left corner, y down (as the window backend draws).
/// </summary>
public struct CanvasDrawItem
{
    public CanvasDrawKind Kind;

    /// <summary>The graphic's rectangle (after preserve-aspect and the press feel).</summary>
    public Rect Rect;

    /// <summary>Draw only inside this rectangle when <see cref="HasClip"/> (a rect mask above, with its padding).</summary>
    public Rect Clip;
    public bool HasClip;

    /// <summary>Colour with the transition tint and the canvas groups' alpha multiplied in.</summary>
    public Color Color;

    /// <summary>Screen pixels per canvas unit (canvas scale, rectangle scales and the press feel).</summary>
    public float Scale;

    // Images.
    public string? SpriteName;
    public SpriteDefinition? Sprite;
    public ImageType ImageType;
    public FillMethod FillMethod;

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin;
    public float FillAmount;
    public bool FillClockwise;

    /// <summary>For horizontal and vertical fills, the part of <see cref="Rect"/> that shows.</summary>
    public Rect FillRect;

    // Labels.
    public TextLayout? Text;

    /// <summary>The graphic this item came from.</summary>
    public Graphic Source;
}
