using System.Numerics;
using Engine.Tweening;
using Engine.UI;

namespace Tolv.Progress;

/// <summary>A bar drawn by a slider, kept within a range of it (so a handle never leaves its track).</summary>
public class SliderProgressBar : ProgressBar
{
    private const float _animationTime = 0.2f;
    private Slider _slider = null!;
    private bool _isAnimation;
    private Vector2 _range = new(0, 1);

    public Slider Slider { init => _slider = value; }
    public bool IsAnimation { init => _isAnimation = value; }

    /// <summary>The lowest (x) and highest (y) value shown.</summary>
    public Vector2 Range { init => _range = value; }

    public override void SetValue(float value)
    {
        var clamped = Math.Clamp(value, _range.X, _range.Y);
        var shown = IsReverse ? 1 - clamped : clamped;
        if (!_isAnimation)
        {
            _slider.Value = shown;
            return;
        }
        _slider.KillTweens();
        _slider.TweenValue(shown, _animationTime);
    }

    public override void ResetValue(float value)
    {
        if (_isAnimation)
            _slider.KillTweens();
        _slider.Value = value;
    }

    protected override void OnDestroy()
    {
        if (_isAnimation && !_slider.IsDestroyed)
            _slider.KillTweens();
    }
}
