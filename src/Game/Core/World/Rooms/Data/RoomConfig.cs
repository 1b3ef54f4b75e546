using Game.Improved.Data.Configs;

namespace Game.Core.World.Rooms.Data;

/// <summary>One room: its kind, its opening price, own level, service places and content items.</summary>
public sealed class RoomConfig
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public RoomKind Kind { get; init; }
    public string Description { get; init; } = "";
    public string Icon { get; init; } = "";
    public string MiniIcon { get; init; } = "";
    public double OpenPrice { get; init; }
    public bool IsCanOpen { get; init; }
    public ImprovedConfig Improvement { get; init; } = new();
    public ImprovedConfig[] ServicePlaces { get; init; } = [];
    /// <summary>
    /// Order matters: the first item's bonus kind becomes the content's profit kind.
    /// </summary>
    public ImprovedConfig[] Content { get; init; } = [];
}
