using Tolv.Common.Values;

namespace Game.Improved;

/// <summary>The energy drawn by a group of items; an item at level 0 draws nothing.</summary>
public class ImprovedGroupEnegryCosts : ImprovedGroupCosts
{
    protected override IValue<int> SelectCosts(ImprovedState improvedState) => improvedState.EnergyCosts;
}
