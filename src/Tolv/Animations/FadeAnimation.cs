using Engine.Rendering;
using Engine.Tweening;

namespace Tolv.Animations;

/// <summary>Fades a sprite in when started and out when stopped, showing its object only while it is seen.</summary>
public class FadeAnimation : AnimationBehaviour
{
    private SpriteRenderer _renderer = null!;
    private float _fadeTime = 0.25f;
    private bool _isAlwaysActive;
    private Action? _onFadedOut;

    public SpriteRenderer Renderer { init => _renderer = value; }
    public float FadeTime { init => _fadeTime = value; }

    /// <summary>Keeps the object active when faded out.</summary>
    public bool IsAlwaysActive { init => _isAlwaysActive = value; }

    public override void StartAnimation()
    {
        _renderer.KillTweens();
        _renderer.Alpha = 0;
        if (!_isAlwaysActive)
            GameObject.SetActive(true);
        _renderer.TweenAlpha(1, _fadeTime);
    }

    public override void StopAnimation()
    {
        _renderer.KillTweens();
        _renderer.TweenAlpha(0, _fadeTime).OnComplete(_onFadedOut ??= OnFadedOut);
    }

    private void OnFadedOut()
    {
        Transform.KillTweens();
        if (!_isAlwaysActive)
            GameObject.SetActive(false);
    }
}
