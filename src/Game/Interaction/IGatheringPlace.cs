using System.Diagnostics.CodeAnalysis;
using Game.Delegates;
using Game.Visitors;

namespace Game.Interaction;

/// <summary>An area any number of visitors walk into before they are released.</summary>
public interface IGatheringPlace
{
    event VisitorLeft? VisitorLeft;
    event VisitorTakenAway? VisitorTakenAway;

    int VisitorCount { get; }

    bool TryAddVisitor(Visitor visitor);

    bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor);
}
