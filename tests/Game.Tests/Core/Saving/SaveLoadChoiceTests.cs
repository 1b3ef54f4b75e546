/*
 * Checks how SaveLoad.Choose picks between a local and a cloud record, and what the cloud stand-by
 * EmptyCloudSaveLoad reports. The records carry different gem counts, which show the one chosen.
 */
using Game.Core.Data;
using Game.Core.Saving;
using Tolv.Saving;

namespace Game.Tests.Core.Saving;

public class SaveLoadChoiceTests
{
    /// <summary>
    /// Sets the record's own IsNew, not the one in SystemInfo.
    /// </summary>
    private static GameInfoStateData Record(bool isNew, string guid, long dateSaved, long totalPlayTime, int gems)
    {
        var data = new GameInfoStateData { IsNew = isNew };
        data.SystemInfo.Guid = guid;
        data.SystemInfo.DateSaved = dateSaved;
        data.SystemInfo.TotalPlayTime = totalPlayTime;
        data.World.Currency.Gems = gems;
        return data;
    }

    /// <summary>
    /// The local record has Guid "a", date 100 and play time 100. With the same Guid the later date
    /// decides, even at play time 5 against 100. With another Guid play time decides, so 101 wins
    /// despite date 1. Ties stay local.
    /// </summary>
    [Theory]
    // cloud new, cloud state, cloud Guid, cloud date, cloud play time, winner
    [InlineData(true, SaveLoadState.Success, "a", 900, 900, "local")]
    [InlineData(false, SaveLoadState.AuthenticationError, "a", 900, 900, "local")]
    [InlineData(false, SaveLoadState.ReadError, "b", 900, 900, "local")]
    [InlineData(false, SaveLoadState.Success, "a", 900, 5, "cloud")]
    [InlineData(false, SaveLoadState.Success, "a", 100, 900, "local")]
    [InlineData(false, SaveLoadState.Success, "a", 50, 900, "local")]
    [InlineData(false, SaveLoadState.Success, "b", 900, 100, "local")]
    [InlineData(false, SaveLoadState.Success, "b", 1, 101, "cloud")]
    public void The_cloud_wins_only_with_a_real_game_that_is_newer_or_has_more_play(
        bool cloudIsNew, SaveLoadState state, string cloudGuid, long cloudDate, long cloudTime, string winner)
    {
        var local = Record(false, "a", 100, 100, gems: 1);
        var cloud = Record(cloudIsNew, cloudGuid, cloudDate, cloudTime, gems: 2);

        var chosen = SaveLoad.Choose(local, cloud, state);

        Assert.Equal(winner == "local" ? 1 : 2, chosen.World.Currency.Gems);
    }

    [Fact]
    public void The_empty_cloud_reports_an_authentication_error_with_no_text_at_once()
    {
        var cloud = new EmptyCloudSaveLoad();
        (SaveLoadState State, string Text)? loaded = null;
        // The handler must be attached before Load, which raises the event before it returns;
        // otherwise loaded would still be null at the assert.
        cloud.Loaded += (state, text) => loaded = (state, text);

        cloud.Load();

        Assert.Equal((SaveLoadState.AuthenticationError, ""), loaded);
    }
}
