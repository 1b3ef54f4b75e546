namespace Game.Data;

/// <summary>A washing box named in a record by its car wash and its own id.</summary>
public sealed class WashingBoxReference
{
    public int CarWashId { get; init; }
    public int WashingBoxId { get; init; }
}
