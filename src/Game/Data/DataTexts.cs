namespace Game.Data;

/// <summary>
/// The raw texts of every record the game loads, named like their files (folder lists in loader order), so the
/// whole data can be read and checked from the resources or from a test's own texts.
/// </summary>
public sealed class DataTexts
{
    public IReadOnlyList<(string Name, string Text)> CarWashes { get; init; } = [];
    public IReadOnlyList<(string Name, string Text)> Rooms { get; init; } = [];
    public IReadOnlyList<(string Name, string Text)> Cars { get; init; } = [];
    public string? RentalCarOffice { get; init; }
    public string? FleetSize { get; init; }
    public string? ImprovedMetrics { get; init; }
    public string? RateGame { get; init; }
    public string? Tutorial { get; init; }

    /// <summary>The four mission group folders, group 1 first.</summary>
    public IReadOnlyList<IReadOnlyList<(string Name, string Text)>> MissionGroups { get; init; } = [];
    public IReadOnlyList<(string Name, string Text)> Managers { get; init; } = [];
    public string? GemSet { get; init; }

    /// <summary>The English language file every text key must be found in; null checks no keys.</summary>
    public string? English { get; init; }
}
