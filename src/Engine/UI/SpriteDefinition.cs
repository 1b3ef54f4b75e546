namespace Engine.UI;

/// <summary>How the backend draws a named sprite.</summary>
public sealed class SpriteDefinition
{
    public SpriteDefinition(string name, SpriteShape shape)
    {
        Name = name;
        Shape = shape;
    }

    public string Name { get; }
    public SpriteShape Shape { get; }

    /// <summary>Rounded rectangles: the corner radius as a fraction of the shorter side (0 to 0.5) for simple images,
    /// and in canvas units for sliced ones.</summary>
    public float CornerRadius { get; init; }

    /// <summary>Rings: the thickness as a fraction of the radius.</summary>
    public float Thickness { get; init; } = 0.2f;

    /// <summary>Textures: the file under assets/, e.g. "Sprites/car.png".</summary>
    public string? TexturePath { get; init; }

    /// <summary>Textures: left, bottom, right, top borders in texture pixels, kept unstretched by sliced images.</summary>
    public System.Numerics.Vector4 Border { get; init; }

    /// <summary>Width over height; preserve-aspect images keep it. Zero when the sprite has none of its own.</summary>
    public float Aspect { get; init; }

    /// <summary>Composite icons: the shapes in drawing order.</summary>
    public IReadOnlyList<SpritePart> Parts { get; init; } = [];

    public override string ToString() => $"{Name} ({Shape})";
}
