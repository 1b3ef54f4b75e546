namespace Game.Data;

/// <summary>What the first-run tutorial leads the player to.</summary>
public sealed class TutorialConfig
{
    public static readonly string Path = "Game/Configs/TutorialConfig";

    /// <summary>The content item of the water room the tutorial has the player buy first.</summary>
    public int PumpId { get; init; }
}
