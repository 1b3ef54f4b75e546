using System.Numerics;

namespace Engine.Rendering;

/// <summary>Sunlight: parallel rays along the object's forward, plus the ambient light that fills the shadows.</summary>
public sealed class DirectionalLight : Behaviour, IRegisteredRenderer
{
    int IRegisteredRenderer.RegistryIndex { get; set; } = -1;

    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);
    public float Intensity { get; set; } = 1f;
    public Color Ambient { get; set; } = new(0.42f, 0.45f, 0.52f);

    /// <summary>The direction the light travels, in world space (unit length).</summary>
    public Vector3 Direction => Vector3.Normalize(Transform.Forward);

    protected override void OnEnable() => RenderRegistry.Add(this);
    protected override void OnDisable() => RenderRegistry.Remove(this);
}
