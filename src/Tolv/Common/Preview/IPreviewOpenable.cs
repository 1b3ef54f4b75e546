namespace Tolv.Common.Preview;

/// <summary>Something shown to the player ahead of its opening.</summary>
public interface IPreviewOpenable
{
    IOpenable Openable { get; }

    void Preview();
}
