using System.Diagnostics.CodeAnalysis;
using Engine;
using Game.Delegates;
using Game.Visitors;

namespace Game.Interaction;

/// <summary>An area visitors walk into before they are released: an entrance, an exit or a waiting area.</summary>
public abstract class GatheringPlace : Behaviour, IGatheringPlace
{
    public event VisitorLeft? VisitorLeft;
    public event VisitorTakenAway? VisitorTakenAway;
    public event Action? VisitorCountValueChanged;

    public abstract int VisitorCount { get; }

    public abstract bool TryAddVisitor(Visitor visitor);

    public abstract bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor);

    protected void OnVisitorLeft(Visitor visitor) => VisitorLeft?.Invoke(visitor);

    protected void OnVisitorTakenAway(Visitor visitor) => VisitorTakenAway?.Invoke(visitor);

    protected void OnVisitorCountValueChanged() => VisitorCountValueChanged?.Invoke();
}
