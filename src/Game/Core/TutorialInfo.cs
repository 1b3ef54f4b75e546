using Game.Core.Data;

namespace Game.Core;

/// <summary>Whether the player has finished the first-run tutorial.</summary>
public sealed class TutorialInfo
{
    public TutorialInfo(TutorialInfoStateData data)
    {
        IsTutorialCompleted = data.IsTutorialCompleted;
        IntroPage = Math.Max(0, data.IntroPage);
    }

    public event Action? Completed;

    public bool IsTutorialCompleted { get; private set; }

    /// <summary>Pages of the opening words already turned, so a quit among them resumes at the page left.</summary>
    public int IntroPage { get; private set; }

    public void SetIntroPage(int pages) => IntroPage = Math.Max(IntroPage, pages);

    public void SetComplete()
    {
        if (IsTutorialCompleted)
            return;
        IsTutorialCompleted = true;
        Completed?.Invoke();
    }

    public TutorialInfoStateData GetStateData() => new() { IsTutorialCompleted = IsTutorialCompleted, IntroPage = IntroPage };
}
