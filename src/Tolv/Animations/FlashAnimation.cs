/*
 * Loops the alpha of a canvas group between 0 and 1, starting when enabled and ending when
 * disabled; a restart kills the running loop first, so two never compete.
 */
using Engine.Tweening;
using Engine.UI;

namespace Tolv.Animations;

/// <summary>Blinks a canvas group from invisible to visible and back while enabled.</summary>
public class FlashAnimation : AnimationBehaviour
{
    private CanvasGroup _canvasGroup = null!;
    private float _fadeTime = 0.5f;

    public CanvasGroup CanvasGroup { init => _canvasGroup = value; }
    public float FadeTime { init => _fadeTime = value; }

    public override void StartAnimation()
    {
        _canvasGroup.KillTweens();
        _canvasGroup.Alpha = 0;
        _canvasGroup.TweenAlpha(1, _fadeTime).SetLoops(-1, LoopType.Yoyo);
    }

    public override void StopAnimation() => _canvasGroup.KillTweens();

    protected override void OnEnable() => StartAnimation();

    protected override void OnDisable()
    {
        // The group can be destroyed before this component is disabled, so it is checked before
        // use.
        if (_canvasGroup.IsAlive)
            StopAnimation();
    }
}
