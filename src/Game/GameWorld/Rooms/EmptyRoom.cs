using Game.Visitors;

namespace Game.GameWorld.Rooms;

/// <summary>A room visitors never enter (a utility room): only its level and its content places are bound, so they open and can be selected.</summary>
public class EmptyRoom : Room
{
    public override int VisitorCount => 0;

    public override bool TryAddVisitor(Visitor visitor) => false;

    protected override int CountFreePlaces() => 0;

    protected override void Bind()
    {
    }

    protected override void Unbind()
    {
    }
}
