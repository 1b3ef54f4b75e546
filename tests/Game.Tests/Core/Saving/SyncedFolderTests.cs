/*
 * Runs the game headless on a fake clock against two temporary folders, one for local data and one
 * used as the synced folder, and checks which save is played when they differ. A test writes its
 * save files first and only then calls Start, because the choice between the saves is already
 * made, or put to the player, when Start returns. Results are read from the live GameInfo, the
 * choice window and the files left on disk.
 */
using Engine.Hosting;
using Game.Core;
using Game.Core.Data;
using Game.Core.Saving;
using Microsoft.Extensions.Time.Testing;
using Game.Tests.Support;
using Tolv.Saving;
using Game.UI.Windows.Saves;

namespace Game.Tests.Core.Saving;

/// <summary>The real scenes, headless, with a synced folder beside the data folder.</summary>
public sealed class SyncedFolderTests : IDisposable
{
    private const string Guid = SavedGames.Guid;
    private const string OtherGuid = "7c9e6679-7425-40de-944b-e07fc1f90ae7";

    private readonly string _root = Directory.CreateTempSubdirectory("synced-").FullName;
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
    private GameHost? _host;

    public SyncedFolderTests()
    {
        // The clock's zone is pinned to UTC because the backups are listed with the same zone
        // later. Only Cloud is created here; a test with local files creates Data itself.
        _clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        Directory.CreateDirectory(Cloud);
    }

    public void Dispose()
    {
        // The host goes first, so that it is no longer running when its folders are deleted.
        _host?.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    private string Data => Path.Combine(_root, "data");

    private string Cloud => Path.Combine(_root, "cloud");

    private void Start() => _host = SavedGames.Start(_clock, Data, Cloud);

    private static GameInfoStateData Read(string path) => LocalSaveLoad<GameInfoStateData>.Decrypt(File.ReadAllText(path));

    /// <summary>
    /// With 900 local, 600 in the cloud and a last meeting at 600, the cloud has gained nothing
    /// since, so the local game plays unasked and the cloud's 2 gems become the backup. With the
    /// cloud at 800 both sides have passed 600, so the player is asked. Another game's Guid also
    /// leads to the question.
    /// </summary>
    public static TheoryData<long?, long?, string, long?, int, int?> Cases => new()
    {
        // local play, cloud play, cloud game, last met, gems that play (-1: the player is asked and picks the cloud), gems kept as a backup
        { 600, null, Guid, null, 1, null },
        { null, 900, Guid, null, 2, null },
        { 600, 900, Guid, null, 2, 1 },
        { 900, 600, Guid, 600, 1, 2 },
        { 900, 800, Guid, 600, -1, 1 },
        { 900, 800, OtherGuid, null, -1, 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_with_more_play_wins_and_a_conflict_is_the_players_to_settle(long? local, long? cloud, string cloudGame, long? met, int gems, int? kept)
    {
        Directory.CreateDirectory(Data);
        if (local is { } l)
            File.WriteAllText(Path.Combine(Data, LocalSaveLoad.FileName), LocalSaveLoad<GameInfoStateData>.Encrypt(SavedGames.Played(l, gems: 1)));
        if (cloud is { } c)
            File.WriteAllText(Path.Combine(Cloud, FolderCloudSaveLoad.FileName), LocalSaveLoad<GameInfoStateData>.Encrypt(SavedGames.Played(c, gems: 2, cloudGame)));
        if (met is { } m)
            File.WriteAllText(Path.Combine(Data, SyncedFolder.MetFileName), SaveJson.Write(new SyncedFolderMetData { Guid = Guid, TotalPlayTime = m }));

        Start();
        var window = (SaveChoiceWindow)SaveLoad.Instance!.Choices!;
        Assert.Equal(gems < 0, window.IsOpen);
        if (gems < 0)
        {
            Assert.Equal(2, window.Rows.Count);
            Assert.StartsWith("This computer: ", window.Rows[0].Text.Text);
            Assert.StartsWith("Synced folder: ", window.Rows[1].Text.Text);
            Assert.False(window.Other.GameObject.ActiveSelf);
            SavedGames.Tap(_host!, window.Rows[1].Button);
            // The cloud row was tapped, so the checks below expect its 2 gems instead of the -1
            // marker.
            gems = 2;
        }

        var info = GameInfo.Instance!;
        Assert.True(info.IsLoaded);
        Assert.Equal(gems, info.World.Currency.Gems.Value);
        var backups = new DatedBackups(Data, TimeZoneInfo.Utc).List();
        // The whole sequence is compared, so an extra backup fails the test just as a missing one
        // does.
        Assert.Equal(kept is null ? [] : [kept.Value], backups.Select(backup => backup.Data.World.Currency.Gems));

        // The next save goes to the synced folder too, and notes where the two met.
        _host!.StepSeconds(2, 1 / 30f);
        _host.Shutdown();
        var synced = Read(Path.Combine(Cloud, FolderCloudSaveLoad.FileName));
        Assert.Equal(info.SystemInfo.Guid, synced.SystemInfo.Guid);
        Assert.Equal(gems, synced.World.Currency.Gems);
        Assert.True(SaveJson.TryRead(File.ReadAllText(Path.Combine(Data, SyncedFolder.MetFileName)), out SyncedFolderMetData noted));
        Assert.Equal(synced.SystemInfo.TotalPlayTime, noted.TotalPlayTime);
    }

    [Fact]
    public void A_damaged_save_in_the_synced_folder_is_moved_aside_there_and_the_local_game_plays()
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, LocalSaveLoad.FileName), LocalSaveLoad<GameInfoStateData>.Encrypt(SavedGames.Played(600, gems: 1)));
        File.WriteAllText(Path.Combine(Cloud, FolderCloudSaveLoad.FileName), "damaged");

        Start();

        Assert.Equal(1, GameInfo.Instance!.World.Currency.Gems.Value);
        // Single throws unless exactly one file was moved aside, and the text shows that its
        // content was left unchanged.
        Assert.Equal("damaged", File.ReadAllText(Directory.GetFiles(Path.Combine(Cloud, FileSaveLoad.DamagedFolderName)).Single()));
    }
}
