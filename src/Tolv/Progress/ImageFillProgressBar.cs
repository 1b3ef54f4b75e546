/*
 * Shows a fraction as an image's fill amount, written at once or reached through a short tween,
 * depending on the animation flag. Each animated change first stops the tweens already on the
 * image, so that an older one can't keep pulling the fill towards its own target.
 */
using Engine.Tweening;
using Engine.UI;

namespace Tolv.Progress;

/// <summary>A bar drawn as the fill amount of an image.</summary>
public class ImageFillProgressBar : ProgressBar
{
    private const float _animationTime = 0.25f;
    private Image _fill = null!;
    private bool _isAnimation;

    public Image Fill { init => _fill = value; }
    public bool IsAnimation { init => _isAnimation = value; }

    public override void SetValue(float value)
    {
        var shown = IsReverse ? 1 - value : value;
        if (!_isAnimation)
        {
            _fill.FillAmount = shown;
            return;
        }
        _fill.KillTweens();
        _fill.TweenFill(shown, _animationTime);
    }

    public override void ResetValue(float value)
    {
        if (_isAnimation)
            _fill.KillTweens();
        // Written as given, without the flip: on a reversed bar SetValue(0.25) aims for 0.75,
        // while a reset to 0.25 shows 0.25.
        _fill.FillAmount = value;
    }

    protected override void OnDestroy()
    {
        if (_isAnimation && !_fill.IsDestroyed)
            _fill.KillTweens();
    }
}
