namespace Tolv.Initialization;

/// <summary>A component initialised in the synchronous pass, all in one frame.</summary>
public interface IInitiation
{
    void Init();
}
