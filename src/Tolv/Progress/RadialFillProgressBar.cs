using Engine.Rendering;

namespace Tolv.Progress;

/// <summary>A bar drawn as an arc of a sprite in the world, in degrees.</summary>
public class RadialFillProgressBar : ProgressBar
{
    private static readonly int _arc = ShaderProperty.ToId("_Arc2");
    private SpriteRenderer _renderer = null!;

    public SpriteRenderer Renderer { init => _renderer = value; }

    public override void SetValue(float value) => _renderer.SetFloat(_arc, value * 360f);

    // A reset shows the whole circle, whatever it is asked.
    public override void ResetValue(float value) => _renderer.SetFloat(_arc, 360f);
}
