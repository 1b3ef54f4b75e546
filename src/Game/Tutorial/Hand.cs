using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.Tutorial;

/// <summary>The pointing hand: parked hidden under its home parent, lent to whatever the tutorial points at.</summary>
public class Hand : Behaviour
{
    private const float PulseScale = 1.1f;
    private const float PulseTime = 0.3f;

    private Transform _icon = null!;
    private Transform _parent = null!;

    /// <summary>The drawing, which pulses.</summary>
    public Transform Icon { init => _icon = value; }

    /// <summary>Where the hand lives between uses.</summary>
    public Transform Parent { get => _parent; init => _parent = value; }

    public RectTransform Rect => (RectTransform)Transform;

    /// <summary>Moves the hand under another parent, keeping its place on screen.</summary>
    public void SetParent(Transform parent) => Transform.SetParent(parent, worldPositionStays: true);

    /// <summary>Back under the home parent, in the same place on screen, so it draws above everything it points at.</summary>
    public void StayParent() => Transform.SetParent(_parent, worldPositionStays: true);

    /// <summary>Parks the hand: home, still, hidden and at its own size.</summary>
    public void ReturnToParent()
    {
        Transform.SetParent(_parent, worldPositionStays: true);
        Transform.KillTweens();
        _icon.KillTweens();
        GameObject.SetActive(false);
        Transform.LocalScale = Vector3.One;
        _icon.LocalScale = Vector3.One;
    }

    public void PlayAnimation() => ScaleAnim();

    /// <summary>The pulse: a little larger and back, over and over.</summary>
    public void ScaleAnim()
    {
        _icon.KillTweens();
        _icon.LocalScale = Vector3.One;
        Tweens.Sequence()
            .Append(_icon.TweenScale(PulseScale, PulseTime).SetEase(Ease.InOutQuad))
            .Append(_icon.TweenScale(1f, PulseTime).SetEase(Ease.InOutQuad))
            .SetLoops(-1)
            .SetTarget(_icon);
    }

    protected override void OnDestroy()
    {
        Transform.KillTweens();
        _icon.KillTweens();
    }
}
