/*
 * Passes each start or stop call on to the animations in its array, in array order; with an empty
 * array both calls do nothing.
 */
namespace Tolv.Animations;

/// <summary>Starts and stops its members in order.</summary>
public class GroupAnimation : AnimationBehaviour
{
    private AnimationBehaviour[] _collection = [];

    public AnimationBehaviour[] Collection { init => _collection = value; }

    public override void StartAnimation()
    {
        foreach (var animation in _collection)
            animation.StartAnimation();
    }

    public override void StopAnimation()
    {
        foreach (var animation in _collection)
            animation.StopAnimation();
    }
}
