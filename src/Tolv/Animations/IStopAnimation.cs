/*
 * Lets a holder stop an animation without also depending on starting it.
 */
namespace Tolv.Animations;

public interface IStopAnimation
{
    void StopAnimation();
}
