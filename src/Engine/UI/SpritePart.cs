namespace Engine.UI;

/// <summary>
/// One shape of a composed icon. <paramref name="Area"/> is a part of the unit square the sprite is drawn in
/// (0,0 top-left, 1,1 bottom-right); the colour multiplies the image's colour.
/// </summary>
/// <param name="Rotation">Degrees clockwise about the area's centre (triangles point up at 0).</param>
public readonly record struct SpritePart(SpriteShape Shape, Rect Area, Color Color, float CornerRadius = 0f, float Thickness = 0f, float Rotation = 0f);
