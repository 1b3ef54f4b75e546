using System.Diagnostics.CodeAnalysis;
using Game.Improved;
using Game.Visitors;

namespace Game.Interaction;

/// <summary>A purchasable place with no spot for visitors: it counts for the room's capacity but takes nobody.</summary>
public class EmptyInteractionPlace : InteractionPlace
{
    public override void Init(ImprovedState state)
    {
        IsBusy = true;
        BindState(state);
    }

    public override bool TryAddVisitor(Visitor visitor) => false;

    public override bool TryLoadVisitor(Visitor visitor) => false;

    public override bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        visitor = null;
        return false;
    }
}
