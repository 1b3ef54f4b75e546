/*
 * Drives a canvas group's alpha with linear tweens, each call killing the group's running fade
 * first so that two never compete.
 */
using Engine.Tweening;
using Engine.UI;

namespace Tolv.Animations;

/// <summary>Fades a canvas group in when started and out when stopped.</summary>
public class FadeCanvasGroupAnimation : AnimationBehaviour
{
    private CanvasGroup _canvasGroup = null!;
    private float _fadeTime = 0.25f;
    private Action? _onFadedOut;

    public CanvasGroup CanvasGroup { init => _canvasGroup = value; }
    public float FadeTime { init => _fadeTime = value; }

    public override void StartAnimation()
    {
        _canvasGroup.KillTweens();
        _canvasGroup.Alpha = 0;
        _canvasGroup.TweenAlpha(1, _fadeTime).SetEase(Ease.Linear);
    }

    public override void StopAnimation()
    {
        _canvasGroup.KillTweens();
        // The fade starts from the current alpha but takes the full time, even when stopped
        // halfway in. The completion delegate is created once and reused.
        _canvasGroup.TweenAlpha(0, _fadeTime).SetEase(Ease.Linear).OnComplete(_onFadedOut ??= OnFadedOut);
    }

    private void OnFadedOut() => Transform.KillTweens();
}
