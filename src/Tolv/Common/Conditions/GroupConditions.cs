namespace Tolv.Common.Conditions;

/// <summary>
/// Holds when no member fails. It answers only after a member first reports, so its users make the
/// members re-evaluate once the group is built.
/// </summary>
public class GroupConditions : ICondition
{
    private bool _isCorrect;
    private readonly List<ICondition> _conditions = new();

    public event Action<bool>? CorrectChanged;

    public bool IsCorrect => _isCorrect;

    public GroupConditions Add(ICondition condition)
    {
        condition.CorrectChanged += OnCorrectChanged;
        _conditions.Add(condition);
        return this;
    }

    public void SetActive(bool isActive)
    {
    }

    private void OnCorrectChanged(bool _)
    {
        var isCorrect = true;
        foreach (var condition in _conditions)
        {
            if (!condition.IsCorrect)
            {
                isCorrect = false;
                break;
            }
        }

        Flag.Change(ref _isCorrect, isCorrect, CorrectChanged);
    }
}
