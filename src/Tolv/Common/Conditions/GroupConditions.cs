namespace Tolv.Common.Conditions;

/// <summary>
/// Holds when no member fails. It answers only after a member first reports, so its users make the
/// members re-evaluate once the group is built.
/// </summary>
public class GroupConditions : ILevelGate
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

    /// <summary>The fewest levels any member lets through; a member that cannot look ahead lets all or none through.</summary>
    public int LevelsAllowed(int wanted)
    {
        var allowed = wanted;
        foreach (var condition in _conditions)
        {
            var passes = condition is ILevelGate gate ? gate.LevelsAllowed(wanted) : condition.IsCorrect ? wanted : 0;
            allowed = Math.Min(allowed, passes);
        }
        return allowed;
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
