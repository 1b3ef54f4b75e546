namespace Engine.UI;

/// <summary>How a sprite is drawn: a procedural shape, a texture file, or several shapes composed into an icon.</summary>
public enum SpriteShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
    Ring,
    Triangle,
    Diamond,
    Texture,
    Composite,
}
