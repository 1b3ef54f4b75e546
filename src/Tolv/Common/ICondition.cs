namespace Tolv.Common;

/// <summary>An observable yes/no answer, such as whether a purchase is possible now.</summary>
public interface ICondition
{
    event Action<bool> CorrectChanged;

    bool IsCorrect { get; }

    void SetActive(bool isActive);
}
