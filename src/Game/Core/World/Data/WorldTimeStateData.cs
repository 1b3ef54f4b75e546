namespace Game.Core.World.Data;

/// <summary>Saved world clock as a file time.</summary>
public struct WorldTimeStateData
{
    public long Value;
}
