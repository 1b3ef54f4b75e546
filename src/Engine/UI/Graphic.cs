namespace Engine.UI;

/// <summary>
/// Something the canvas draws in its rectangle. Graphics never draw themselves: the canvas walk turns them into
/// draw items for the backend, and hit tests them for the event system.
/// </summary>
public abstract class Graphic : Behaviour, Tweening.IColorTarget, Tweening.IAlphaTarget
{
    private Color _color = Color.White;

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>The colour's alpha, for fades.</summary>
    public float Alpha
    {
        get => _color.A;
        set => _color = _color with { A = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f) };
    }

    /// <summary>Whether a pointer over this graphic is over the interface and reaches its handlers.</summary>
    public bool RaycastTarget { get; set { field = value; MarkInterfaceChanged(); } } = true;

    /// <summary>The colour a selectable's transition multiplies in (normal, highlighted, pressed, disabled).</summary>
    public Color TransitionTint { get; internal set; } = Color.White;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a rect transform (create the object with rect: true).");

    /// <summary>Colour times the transition tint.</summary>
    public Color TintedColor => Multiply(_color, TransitionTint);

    /// <summary>Adds this graphic's draw items; the rectangle and clip are in screen pixels, top-left origin.</summary>
    internal abstract void AddDrawItems(CanvasDrawList list, in CanvasDrawItem template);

    internal static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
