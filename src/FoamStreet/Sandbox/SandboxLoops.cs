using System.Numerics;
using Engine;
using Engine.Tweening;

namespace FoamStreet.Sandbox;

/// <summary>The street's endless little motions, as looping tweens: the wash sign breathes, its brushes turn.</summary>
internal sealed class SandboxLoops : Behaviour
{
    public Transform? Sign { get; init; }
    public Transform[] Brushes { get; init; } = [];

    protected override void Start()
    {
        Sign?.TweenScale(new Vector3(1.08f, 1.12f, 1f), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        foreach (var brush in Brushes)
            brush.TweenLocalRotation(new Vector3(0f, 180f, 0f), 0.6f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
    }
}
