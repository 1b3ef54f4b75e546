/*
 * Keeps one flag, started from the saved record, that can only turn from false to true; it is set
 * before Completed fires, so handlers read the new value, and repeated calls raise nothing.
 */
using Game.Core.Data;

namespace Game.Core;

/// <summary>Whether the player has finished the first-run tutorial.</summary>
public sealed class TutorialInfo
{
    public TutorialInfo(TutorialInfoStateData data)
    {
        IsTutorialCompleted = data.IsTutorialCompleted;
    }

    public event Action? Completed;

    public bool IsTutorialCompleted { get; private set; }

    public void SetComplete()
    {
        if (IsTutorialCompleted)
            return;
        IsTutorialCompleted = true;
        Completed?.Invoke();
    }

    public TutorialInfoStateData GetStateData() => new() { IsTutorialCompleted = IsTutorialCompleted };
}
