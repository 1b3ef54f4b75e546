using Engine;

namespace Tolv.Animations;

/// <summary>A looping animation that others start and stop.</summary>
public abstract class AnimationBehaviour : Behaviour, IAnimation
{
    public abstract void StartAnimation();

    public abstract void StopAnimation();
}
