namespace Tolv.Animations;

/// <summary>Marks a looping animation that a window starts when it opens and stops when it closes.</summary>
public interface IAnimation : IStartAnimation, IStopAnimation
{
}
