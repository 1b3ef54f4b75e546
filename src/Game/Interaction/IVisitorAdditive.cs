using System.Diagnostics.CodeAnalysis;
using Game.Delegates;
using Game.Visitors;
using Tolv.Common;

namespace Game.Interaction;

/// <summary>Something that takes a visitor, holds it a while and hands it back.</summary>
public interface IVisitorAdditive : IBusy
{
    event VisitorLeft? VisitorLeft;
    event VisitorTakenAway? VisitorTakenAway;

    /// <summary>The visitor walks there.</summary>
    bool TryAddVisitor(Visitor visitor);

    /// <summary>The visitor is put there at once, as when a saved game is loaded.</summary>
    bool TryLoadVisitor(Visitor visitor);

    /// <summary>Takes a visitor out early.</summary>
    bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor);
}
