namespace Game.Core.Saving;

/// <summary>The text keys of the windows that ask which saved game to play: the recovery and the synced folder's conflict.</summary>
public static class SaveChoiceKeys
{
    public const string RecoveryTitle = "save.recovery.title";
    public const string RecoveryUnreadable = "save.recovery.unreadable";
    public const string RecoveryMissing = "save.recovery.missing";
    public const string Load = "save.recovery.load";
    public const string NewGame = "save.recovery.new_game";
    public const string ConflictTitle = "save.conflict.title";
    public const string ConflictSameGame = "save.conflict.same_game";
    public const string ConflictOtherGame = "save.conflict.other_game";
    public const string ThisComputer = "save.conflict.this_computer";
    public const string SyncedFolder = "save.conflict.synced_folder";
    public const string Play = "save.conflict.play";
}
