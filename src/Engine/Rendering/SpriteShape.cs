namespace Engine.Rendering;

/// <summary>The drawn form of a sprite that has no picture of its own.</summary>
public enum SpriteShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
    /// <summary>A circle with a hole; <see cref="SpriteRenderer.RingThickness"/> is the band's share of the radius.</summary>
    Ring,
}
