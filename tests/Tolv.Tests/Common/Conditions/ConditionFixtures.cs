/*
 * Gives tests a condition whose answer they set by hand; Answer stores the result before raising,
 * so a listener that reads IsCorrect sees the new value.
 */
using Tolv.Common;

namespace Tolv.Tests.Common.Conditions;

/// <summary>A condition a test answers by hand.</summary>
public sealed class ManualCondition : ICondition
{
    public ManualCondition(bool isCorrect = false)
    {
        IsCorrect = isCorrect;
    }

    public event Action<bool>? CorrectChanged;

    public bool IsCorrect { get; private set; }

    public void SetActive(bool isActive)
    {
    }

    public void Answer(bool isCorrect)
    {
        IsCorrect = isCorrect;
        // Raised even if the answer is unchanged, which lets a test make a member report a state
        // it already had.
        CorrectChanged?.Invoke(isCorrect);
    }
}
