using Tolv.Common.Values;

namespace Game.Improved;

/// <summary>The water drawn by a group of items; an item at level 0 draws nothing.</summary>
public class ImprovedGroupWaterCosts : ImprovedGroupCosts
{
    protected override IValue<int> SelectCosts(ImprovedState improvedState) => improvedState.WaterCosts;
}
