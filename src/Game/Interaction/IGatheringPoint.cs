using System.Diagnostics.CodeAnalysis;
using Game.Delegates;
using Game.Visitors;
using Tolv.Common;

namespace Game.Interaction;

/// <summary>A spot for one visitor to walk to before it is released.</summary>
public interface IGatheringPoint : IBusy
{
    event VisitorLeft? VisitorLeft;
    event VisitorTakenAway? VisitorTakenAway;

    bool TryAddVisitor(Visitor visitor);

    bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor);
}
