/*
 * Checks how LocalSaveLoad picks between the main save and its backup, when a save rewrites the
 * backup, and what remains after failed or interrupted writes. Tests place files directly with
 * WriteFile or Place, run one load or save, then look at each file on its own with ReadFile, which
 * bypasses the choice between the two. The gems in a record serve as its marker: they tell which
 * record was loaded or written without comparing whole records.
 */
using Game.Core.Data;
using Game.Core.Saving;
using Tolv.Saving;

namespace Game.Tests.Core.Saving;

public sealed class LocalSaveLoadTests : IDisposable
{
    private const string SameGame = "0f8fad5b-d9cb-469f-a165-70867728950e";
    private const string OtherGame = "7c9e6679-7425-40de-944b-e07fc1f90ae7";

    private readonly string _folder = Directory.CreateTempSubdirectory("local-save-load-").FullName;
    private readonly LocalSaveLoad _saveLoad;

    public LocalSaveLoadTests()
    {
        // Built without DatedBackups, so the folder holds just the save files and the tests can
        // check its exact contents.
        _saveLoad = new LocalSaveLoad(new FileSaveLoad(_folder));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Both names are spelled out here, so renaming a save file in LocalSaveLoad makes these tests
    /// fail; players' existing files would no longer be found either.
    /// </summary>
    private string MainPath => Path.Combine(_folder, "saved.data.tolv");

    private string BackupPath => Path.Combine(_folder, "saved.data_backup.tolv");

    /// <summary>
    /// Gems default to 0, which is also what a new game shows, so a test that must tell the two
    /// apart passes its own number.
    /// </summary>
    private static GameInfoStateData Record(long totalPlayTime, string? guid, long dateSaved, bool isNew = false, int gems = 0)
    {
        var data = new GameInfoStateData();
        data.SystemInfo.TotalPlayTime = totalPlayTime;
        data.SystemInfo.Guid = guid;
        data.SystemInfo.DateSaved = dateSaved;
        data.SystemInfo.IsNew = isNew;
        data.World.Currency.Gems = gems;
        return data;
    }

    private void WriteFile(string path, GameInfoStateData data) => File.WriteAllText(path, LocalSaveLoad<GameInfoStateData>.Encrypt(data));

    private static GameInfoStateData ReadFile(string path) => LocalSaveLoad<GameInfoStateData>.Decrypt(File.ReadAllText(path));

    /// <summary>
    /// A record without positive play time counts as no play: a main of 0 or -1 loses to a backup
    /// of 40 even when the backup is dated earlier, while a backup of 0 or -7 loses despite its
    /// later date. Guids must match exactly, so a different letter case or a null on one side means
    /// another game and the main stays; null on both sides counts as the same game. With equal play
    /// and equal dates the main wins.
    /// </summary>
    public static TheoryData<long, string?, long, long, string?, long, string> Choices => new()
    {
        // main TPT, main Guid, main date, backup TPT, backup Guid, backup date, winner
        { 50, SameGame, 100, 0, SameGame, 900, "main" },
        { 0, SameGame, 100, 0, SameGame, 900, "main" },
        { 50, SameGame, 100, -7, SameGame, 900, "main" },
        { 0, SameGame, 100, 40, SameGame, 50, "backup" },
        { -1, null, 0, 40, SameGame, 50, "backup" },
        { 50, SameGame, 100, 40, OtherGame, 900, "main" },
        { 50, SameGame, 100, 40, SameGame.ToUpperInvariant(), 900, "main" },
        { 50, null, 100, 40, SameGame, 900, "main" },
        // The same game: more play time is further on, whatever the dates say (a clock set back dates the newer
        // record earlier); as much play time goes by the later date.
        { 50, SameGame, 100, 40, SameGame, 900, "main" },
        { 50, null, 100, 40, null, 900, "main" },
        { 40, SameGame, 100, 50, SameGame, 900, "backup" },
        { 40, SameGame, 900, 50, SameGame, 100, "backup" },
        { 50, SameGame, 100, 50, SameGame, 900, "backup" },
        { 50, null, 100, 50, null, 900, "backup" },
        { 50, SameGame, 100, 50, SameGame, 100, "main" },
        { 50, SameGame, 900, 40, SameGame, 100, "main" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_backup_wins_only_when_the_main_has_no_play_or_is_behind_in_the_same_game(
        long mainTime, string? mainGuid, long mainDate, long backupTime, string? backupGuid, long backupDate, string winner)
    {
        // The markers 1 and 2 stand for main and backup in the assertion below.
        var main = Record(mainTime, mainGuid, mainDate, gems: 1);
        var backup = Record(backupTime, backupGuid, backupDate, gems: 2);

        var chosen = LocalSaveLoad.GetData(main, backup);

        Assert.Equal(winner == "main" ? 1 : 2, chosen.World.Currency.Gems);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(0, true)]
    public void Loading_makes_a_new_game_of_less_than_two_seconds_of_play(long totalPlayTime, bool isNewGame)
    {
        // With no backup file present, the outcome depends on the main record alone.
        WriteFile(MainPath, Record(totalPlayTime, SameGame, 100, gems: 9));

        var loaded = _saveLoad.Load();

        Assert.Equal(isNewGame, loaded.IsNew);
        Assert.Equal(isNewGame ? 0 : 9, loaded.World.Currency.Gems);
        // A new game starts with a mantissa of 250, whereas Record leaves money at its default, so
        // 0 shows that the saved record came through unchanged.
        Assert.Equal(isNewGame ? 250 : 0, loaded.World.Currency.Money.Mantissa);
    }

    /// <summary>
    /// In the rows that name a good backup, the main is present but unusable, so the backup's 2
    /// gems must load. With both damaged, or the main missing and no backup, a new game starts
    /// instead of an error reaching the caller.
    /// </summary>
    public static TheoryData<string, string?, int> Files => new()
    {
        // main file, backup file (null: none), gems of the game that loads (0: a new game)
        { "good", null, 1 },
        { "missing", null, 0 },
        { "empty", "good", 2 },
        { "damaged", "good", 2 },
        { "truncated", "good", 2 },
        { "foreign", "good", 2 },
        { "plain json", "good", 2 },
        { "damaged", "damaged", 0 },
        { "directory", "good", 2 },
        { "huge", "good", 2 },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_main_file_that_cannot_be_read_falls_back_to_the_backup_then_to_a_new_game(string main, string? backup, int gems)
    {
        // Both records have enough play to load, so the kind of file decides the outcome and not
        // the rule about play time.
        Place(MainPath, main, Record(30, SameGame, 100, gems: 1));
        if (backup is not null)
            Place(BackupPath, backup, Record(20, SameGame, 50, gems: 2));

        var loaded = _saveLoad.Load();

        Assert.Equal(gems, loaded.World.Currency.Gems);
        Assert.Equal(gems == 0, loaded.IsNew);
    }

    private void Place(string path, string kind, GameInfoStateData data)
    {
        var text = LocalSaveLoad<GameInfoStateData>.Encrypt(data);
        // "missing" has no case on purpose of the table: nothing is written, and the path stays
        // empty.
        switch (kind)
        {
            case "good":
                File.WriteAllText(path, text);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "damaged":
                // Replaces the first character and keeps the length, so size alone cannot reveal
                // the damage.
                File.WriteAllText(path, "Q" + text[1..]);
                break;
            case "truncated":
                File.WriteAllText(path, text[..(text.Length / 2)]);
                break;
            case "foreign":
                File.WriteAllBytes(path, [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13]);
                break;
            case "plain json":
                // The same record in valid JSON but without Encrypt; a readable record in the
                // wrong wrapping must still be refused.
                File.WriteAllText(path, SaveJson.Write(data));
                break;
            case "directory":
                // A directory under the file's name makes the read itself fail, rather than the
                // decoding.
                Directory.CreateDirectory(path);
                break;
            case "huge":
                // SetLength gives the file its size, one byte over the limit, without building the
                // content in memory. The stream must be closed before the load opens the file.
                using (var stream = File.Create(path))
                    stream.SetLength(FileSaveLoad.MaxFileLength + 1);
                break;
        }
    }

    [Fact]
    public void Play_after_the_clock_was_set_back_is_what_loads()
    {
        Assert.True(_saveLoad.Save(Record(10, SameGame, 900, gems: 3)));
        // The clock goes back two hours; the player plays on and the game saves on pause.
        Assert.True(_saveLoad.Save(Record(30, SameGame, 900 - 7200, gems: 7)));

        // More play of the same game rewrites the backup, whatever the dates say.
        Assert.Equal(7, ReadFile(BackupPath).World.Currency.Gems);
        Assert.Equal(7, _saveLoad.Load().World.Currency.Gems);
    }

    [Fact]
    public async Task Loading_asynchronously_chooses_as_loading_synchronously()
    {
        // The backup is further on in the same game, 30 seconds against 20, so a loader that
        // simply took the main file would return 1.
        WriteFile(MainPath, Record(20, SameGame, 100, gems: 1));
        WriteFile(BackupPath, Record(30, SameGame, 500, gems: 2));

        var loaded = await _saveLoad.LoadAsync();

        Assert.Equal(2, loaded.World.Currency.Gems);
        Assert.Equal(2, _saveLoad.Load().World.Currency.Gems);
    }

    /// <summary>
    /// The saved record has 30 seconds of play and date 500. A backup of the same game with 40
    /// seconds is kept though dated 400, while one with 10 seconds is replaced though dated 600. A
    /// new record leaves an older played backup alone, but replaces a backup that is itself marked
    /// new. A backup that is absent or unreadable is written afresh.
    /// </summary>
    public static TheoryData<string?, bool, bool> Backups => new()
    {
        // backup on disk (null: none), the saved record is new, the backup is rewritten
        { null, false, true },
        { "older", false, true },
        { "same moment", false, true },
        { "dated later but behind", false, true },
        { "further on", false, false },
        { "other game", false, true },
        { "newer but new", false, true },
        { "older", true, false },
        { "newer but new", true, true },
        { "damaged", false, true },
    };

    [Theory]
    [MemberData(nameof(Backups))]
    public void The_synchronous_save_rewrites_the_backup_unless_it_holds_more_play_of_the_same_game(string? backup, bool recordIsNew, bool rewritten)
    {
        var record = Record(30, SameGame, 500, isNew: recordIsNew, gems: 7);
        switch (backup)
        {
            case "older":
                WriteFile(BackupPath, Record(10, SameGame, 400, gems: 3));
                break;
            case "same moment":
                WriteFile(BackupPath, Record(10, SameGame, 500, gems: 3));
                break;
            case "dated later but behind":
                WriteFile(BackupPath, Record(10, SameGame, 600, gems: 3));
                break;
            case "further on":
                WriteFile(BackupPath, Record(40, SameGame, 400, gems: 3));
                break;
            case "other game":
                WriteFile(BackupPath, Record(40, OtherGame, 600, gems: 3));
                break;
            case "newer but new":
                WriteFile(BackupPath, Record(10, SameGame, 600, isNew: true, gems: 3));
                break;
            case "damaged":
                File.WriteAllText(BackupPath, "not a save");
                break;
        }

        Assert.True(_saveLoad.Save(record));

        // The main file takes the record in each case, even where the backup refuses it.
        Assert.Equal(7, ReadFile(MainPath).World.Currency.Gems);
        // A rewritten backup must equal the main file's text exactly; a kept one still shows its
        // marker of 3 gems.
        if (rewritten)
            Assert.Equal(File.ReadAllText(MainPath), File.ReadAllText(BackupPath));
        else
            Assert.Equal(backup is null ? 0 : 3, File.Exists(BackupPath) ? ReadFile(BackupPath).World.Currency.Gems : 0);
    }

    [Fact]
    public async Task The_asynchronous_save_writes_only_the_main_file_and_leaves_no_temporary_file()
    {
        // This backup is behind both records, so the synchronous save would have replaced it; its
        // 3 gems afterwards show that the asynchronous one leaves it alone.
        WriteFile(BackupPath, Record(10, SameGame, 400, gems: 3));

        Assert.True(await _saveLoad.SaveAsync(Record(30, SameGame, 500, gems: 7)));
        Assert.True(await _saveLoad.SaveAsync(Record(31, SameGame, 501, gems: 8)));

        Assert.Equal(8, ReadFile(MainPath).World.Currency.Gems);
        Assert.Equal(3, ReadFile(BackupPath).World.Currency.Gems);
        // Listing the exact names also catches a temporary file left by either save.
        Assert.Equal(["saved.data.tolv", "saved.data_backup.tolv"], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public async Task A_save_that_cannot_be_written_reports_it_and_keeps_what_was_there()
    {
        WriteFile(BackupPath, Record(10, SameGame, 400, gems: 3));
        // A directory in the main file's place blocks that write while the rest of the folder
        // stays writable.
        Directory.CreateDirectory(MainPath);

        Assert.False(_saveLoad.Save(Record(30, SameGame, 500, gems: 7)));
        Assert.False(await _saveLoad.SaveAsync(Record(30, SameGame, 500, gems: 7)));

        Assert.True(Directory.Exists(MainPath));
        // The synchronous save still updated the backup from 3 to 7 gems, so false means the main
        // file was not written, not that nothing was.
        Assert.Equal(7, ReadFile(BackupPath).World.Currency.Gems);
        Assert.Equal(2, Directory.GetFileSystemEntries(_folder).Length);
    }

    [Fact]
    public void A_write_cut_off_by_a_crash_leaves_the_saves_readable_and_its_leftover_is_cleared()
    {
        WriteFile(MainPath, Record(30, SameGame, 500, gems: 7));
        var leftover = MainPath + ".5d41402abc4b2a76b9719d911017c592.tmp";
        // The first 20 characters alone imitate a write that stopped early.
        File.WriteAllText(leftover, LocalSaveLoad<GameInfoStateData>.Encrypt(Record(40, SameGame, 600, gems: 8))[..20]);
        // Ending in .tmp is not enough to be cleared: a file that does not carry a save's name
        // belongs to someone else and must survive.
        var unrelated = Path.Combine(_folder, "notes.tmp");
        File.WriteAllText(unrelated, "mine");

        // Loads while the leftover is still there, to show that its 40 seconds of play are not
        // taken for a save.
        Assert.Equal(7, _saveLoad.Load().World.Currency.Gems);
        _saveLoad.DeleteTemporaryFiles();

        Assert.False(File.Exists(leftover));
        Assert.True(File.Exists(unrelated));
        Assert.Equal(7, _saveLoad.Load().World.Currency.Gems);
    }

    [Fact]
    public void A_missing_data_folder_is_created_by_the_first_save()
    {
        // Two nested levels are absent, so creating just the last folder would not do.
        var saveLoad = new LocalSaveLoad(new FileSaveLoad(Path.Combine(_folder, "not", "yet")));

        Assert.True(saveLoad.Save(Record(30, SameGame, 500, gems: 7)));

        Assert.Equal(7, saveLoad.Load().World.Currency.Gems);
    }
}
