namespace Game.Visitors;

/// <summary>What a visitor carries for its whole life, also across returns to the pool.</summary>
public class VisitorState
{
    public PointCounter RoomContentPoints { get; } = new();
}
