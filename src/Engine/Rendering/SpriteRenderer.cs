using System.Numerics;
using Engine.Tweening;

namespace Engine.Rendering;

/// <summary>
/// A flat picture placed in the world: a named sprite of the atlas (the interface's sprites), tinted by <see cref="Color"/>.
/// It faces the camera unless <see cref="Billboard"/> is off, in which case it lies in its transform's XY plane.
/// Float properties are read by name id; "_Arc2" (<see cref="RadialFillProperty"/>) is a radial fill in degrees,
/// clockwise from the top: 360 draws the whole sprite, 90 a quarter.
/// </summary>
public sealed class SpriteRenderer : Behaviour, IRegisteredRenderer, IColorTarget, IAlphaTarget
{
    public static readonly int RadialFillProperty = ShaderProperty.ToId("_Arc2");

    private readonly List<(int Id, float Value)> _floats = new(1);

    int IRegisteredRenderer.RegistryIndex { get; set; } = -1;

    /// <summary>Name of the atlas sprite ("ui.ring"); none draws a plain rectangle.</summary>
    public string? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha, for fades.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Width and height in world units, before the transform's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public bool Billboard { get; set; } = true;

    /// <summary>Drawn after the world, over it, so buildings never hide it (progress rings, markers).</summary>
    public bool DrawOnTop { get; set; }

    /// <summary>Among sprites, higher orders draw later.</summary>
    public int SortingOrder { get; set; }

    public void SetFloat(string name, float value) => SetFloat(ShaderProperty.ToId(name), value);

    public void SetFloat(int id, float value)
    {
        for (var i = 0; i < _floats.Count; i++)
        {
            if (_floats[i].Id != id) continue;
            _floats[i] = (id, value);
            return;
        }
        _floats.Add((id, value));
    }

    public float GetFloat(string name, float defaultValue = 0f) => GetFloat(ShaderProperty.ToId(name), defaultValue);

    public float GetFloat(int id, float defaultValue = 0f)
    {
        foreach (var (key, value) in _floats)
            if (key == id) return value;
        return defaultValue;
    }

    public bool HasFloat(int id)
    {
        foreach (var (key, _) in _floats)
            if (key == id) return true;
        return false;
    }

    /// <summary>The radial fill in degrees, within [0, 360]; a sprite that was never given one is whole.</summary>
    public float FillDegrees => Math.Clamp(GetFloat(RadialFillProperty, 360f), 0f, 360f);

    protected override void OnEnable() => RenderRegistry.Add(this);
    protected override void OnDisable() => RenderRegistry.Remove(this);
}
