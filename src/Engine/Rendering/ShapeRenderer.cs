using System.Numerics;
using Engine.Tweening;

namespace Engine.Rendering;

/// <summary>
/// One low-poly primitive with a flat colour, drawn at its transform. <see cref="Size"/> scales the unit shape
/// and <see cref="Offset"/> moves it inside the object's local space, so a pivot can sit at a part's joint.
/// </summary>
public sealed class ShapeRenderer : Behaviour, IRegisteredRenderer, IColorTarget
{
    int IRegisteredRenderer.RegistryIndex { get; set; } = -1;

    public ShapeKind Kind { get; set; } = ShapeKind.Box;
    public Vector3 Size { get; set; } = Vector3.One;
    public Vector3 Offset { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>False for shapes that glow: they take their colour as it is, without light.</summary>
    public bool Lit { get; set; } = true;

    /// <summary>How much lighter than its colour it is drawn, 0 to 1: the pointer is over what it belongs to.</summary>
    public float Highlight { get; set; }

    /// <summary>The colour it is drawn in: its own, lightened by <see cref="Highlight"/>, with its own alpha.</summary>
    public static Color Drawn(Color color, float highlight) =>
        highlight <= 0f ? color : Color.Lerp(color, Color.White, highlight) with { A = color.A };

    /// <summary>The unit shape's placement in the world: size, then offset, then the object's transform.</summary>
    public Matrix4x4 WorldMatrix => Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Offset) * Transform.LocalToWorld;

    protected override void OnEnable() => RenderRegistry.Add(this);
    protected override void OnDisable() => RenderRegistry.Remove(this);
}
