namespace Game.Core.Data;

/// <summary>Saved tutorial flag, and how far the opening words were read.</summary>
public struct TutorialInfoStateData
{
    public bool IsTutorialCompleted;
    public int IntroPage;
}
