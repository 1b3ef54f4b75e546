/*
 * Reveals a bar through the right padding of a mask, set directly or tweened. The mask's width is
 * read once in Awake and every padding is worked out from that stored number, so Awake has to run
 * before the first value is set.
 */
using System.Numerics;
using Engine.Tweening;
using Engine.UI;

namespace Tolv.Progress;

/// <summary>A bar revealed by a mask whose right padding shrinks as the value grows.</summary>
public class RectMaskProgressBar : ProgressBar
{
    private const float _animationTime = 0.25f;
    private RectMask _rectMask = null!;
    private bool _isAnimation;
    private float _width;

    public RectMask RectMask { init => _rectMask = value; }
    public bool IsAnimation { init => _isAnimation = value; }

    protected override void Awake() => _width = _rectMask.RectTransform.Width;

    public override void SetValue(float value)
    {
        // With a width of 200, a value of 0.25 gives a right padding of 150; reversed, it becomes
        // 0.75 and the padding is 50.
        var padding = Padding(IsReverse ? 1 - value : value);
        if (!_isAnimation)
        {
            _rectMask.Padding = padding;
            return;
        }
        _rectMask.KillTweens();
        _rectMask.TweenPadding(padding, _animationTime);
    }

    public override void ResetValue(float value)
    {
        // A tween still running would overwrite the padding set below.
        if (_isAnimation)
            _rectMask.KillTweens();
        _rectMask.Padding = Padding(value);
    }

    protected override void OnDestroy()
    {
        if (_isAnimation && !_rectMask.IsDestroyed)
            _rectMask.KillTweens();
    }

    // Left, bottom, right, top.
    private Vector4 Padding(float value) => new(0, 0, _width - _width * value, 0);
}
