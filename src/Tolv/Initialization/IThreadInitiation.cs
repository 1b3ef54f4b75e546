namespace Tolv.Initialization;

/// <summary>A component initialised in the frame-spread pass, within a per-frame time budget.</summary>
public interface IThreadInitiation
{
    void Init();
}
