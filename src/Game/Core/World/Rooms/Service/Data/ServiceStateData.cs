namespace Game.Core.World.Rooms.Service.Data;

/// <summary>Saved service places of a room.</summary>
public struct ServiceStateData
{
    public List<ServicePlaceStateData>? Content;
}
