/*
 * Accepts subscribers without keeping them, since the answer is constant and there is no change to
 * announce.
 */
namespace Tolv.Common.Conditions;

/// <summary>A condition that always holds.</summary>
public class EmptyCondition : ICondition
{
    public event Action<bool>? CorrectChanged
    {
        add { }
        remove { }
    }

    public bool IsCorrect => true;

    public void SetActive(bool isActive)
    {
    }
}
