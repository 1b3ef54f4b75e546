using System.Numerics;
using Engine.Rendering;

namespace Tolv.Progress;

/// <summary>A bar in the world: a fill shape that grows from the left edge of its track.</summary>
public class ShapeFillProgressBar : ProgressBar
{
    private ShapeRenderer _fill = null!;
    private float _width = 1f;

    public ShapeRenderer Fill { init => _fill = value; }

    /// <summary>The length of the full bar along the fill's X axis.</summary>
    public float Width { init => _width = value; }

    public float Value { get; private set; }

    public override void SetValue(float value) => Show(IsReverse ? 1 - value : value);

    public override void ResetValue(float value) => Show(value);

    private void Show(float value)
    {
        Value = Math.Clamp(value, 0f, 1f);
        var size = _fill.Size;
        _fill.Size = new Vector3(Math.Max(_width * Value, 0.0001f), size.Y, size.Z);
        _fill.Offset = new Vector3((_width * Value - _width) / 2, _fill.Offset.Y, _fill.Offset.Z);
    }
}
