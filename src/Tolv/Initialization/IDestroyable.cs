/*
 * Contract through which Initializer tears components down, in one go or spread over frames.
 */
namespace Tolv.Initialization;

public interface IDestroyable
{
    void Destroy();
}
