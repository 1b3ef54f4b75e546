namespace Game.Core.Saving;

/// <summary>Which record plays when the synced folder holds one too.</summary>
public enum SyncChoice
{
    Local,
    Cloud,

    /// <summary>Both moved on since they last met, or they are two different games: the player picks.</summary>
    Conflict,
}
