/*
 * Lets a holder start an animation without also depending on stopping it.
 */
namespace Tolv.Animations;

public interface IStartAnimation
{
    void StartAnimation();
}
