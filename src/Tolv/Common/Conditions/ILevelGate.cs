namespace Tolv.Common.Conditions;

/// <summary>A condition on a level's next step that can also tell how many steps in a row it would let through.</summary>
public interface ILevelGate : ICondition
{
    /// <summary>How many of the next <paramref name="wanted"/> levels pass, counted from the current one; 0 when the next is held.</summary>
    int LevelsAllowed(int wanted);
}
