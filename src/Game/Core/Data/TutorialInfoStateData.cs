namespace Game.Core.Data;

/// <summary>Saved tutorial flag.</summary>
public struct TutorialInfoStateData
{
    public bool IsTutorialCompleted;
}
