namespace Game.Improved.Data.Configs;

/// <summary>One upgrade step: the level it reaches, the room level that gates it and how long it takes.</summary>
public struct ImprovedLevelData
{
    public int Level;
    public int TargetRoomId;
    public int TargetRoomLevel;
    public int Time;
}
