using System.Diagnostics.CodeAnalysis;
using Game.Visitors;

namespace Game.Interaction;

/// <summary>A gathering place with no area: a visitor is released where it stands.</summary>
public class EmptyGatheringPlace : GatheringPlace
{
    public override int VisitorCount => 0;

    public override bool TryAddVisitor(Visitor visitor)
    {
        OnVisitorLeft(visitor);
        return true;
    }

    public override bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        visitor = null;
        return false;
    }
}
