namespace Game.Core.Saving;

/// <summary>The text keys of what the player is told about the saves.</summary>
public static class NoticeKeys
{
    public const string Unwritable = "save.notice.unwritable";
    public const string DamagedNewGame = "save.notice.damaged_new_game";
    public const string DamagedRecovered = "save.notice.damaged_recovered";
}
