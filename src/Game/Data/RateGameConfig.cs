namespace Game.Data;

/// <summary>When the game asks for a rating and how it thanks the player.</summary>
public sealed class RateGameConfig
{
    public static readonly string Path = "Game/Configs/RateGameConfig";

    /// <summary>The game's page the rate button opens (http or https).</summary>
    public string Url { get; init; } = "";
    public int GemsCount { get; init; }
    public int BonusMoneySeconds { get; init; }
    /// <summary>The least time between two requests.</summary>
    public double SecondsBetweenQueries { get; init; }
    /// <summary>How soon after the start the first request may come.</summary>
    public double FirstQueryDelay { get; init; }
    /// <summary>The washing boxes whose opening may bring a request.</summary>
    public WashingBoxReference[] WashingBoxes { get; init; } = [];
}
