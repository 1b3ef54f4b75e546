namespace Tolv.Common.Occupied;

/// <summary>A place that can be open and busy; it is free while open and not busy.</summary>
public interface IOccupied : IOpenable, IBusy
{
}
