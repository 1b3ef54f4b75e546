namespace Game.Improved;

/// <summary>One utility's demand of a group of items that is filled from outside.</summary>
public abstract class ImprovedGroupCosts : ImprovedCosts
{
    public void Add(IEnumerable<ImprovedState> improvedStates, bool isRecalculate = true)
    {
        foreach (var improvedState in improvedStates)
            Append(improvedState);
        if (isRecalculate)
            Recalculate();
    }

    public void Add(ImprovedState improvedState, bool isRecalculate = true)
    {
        Append(improvedState);
        if (isRecalculate)
            Recalculate();
    }
}
