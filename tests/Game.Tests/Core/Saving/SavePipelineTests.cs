/*
 * Runs loading, autosaving and the pause and quit saves on a headless host against a temporary
 * folder, with a fake clock and a scheduler that holds file work back. Loading the scene makes
 * Preload build the components and store them in the test's fields. A test then steps the host to
 * pass game time, calls RunAll to let queued reads and writes happen, and steps again so that the
 * game picks up the result. Leaving out RunAll keeps a load or save in flight, which several tests
 * do on purpose. xUnit builds a new instance per test case, so these fields are not shared.
 */
using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Core.Data;
using Game.Core.Saving;
using Microsoft.Extensions.Time.Testing;
using Tolv.Saving;
using Tolv.Time.Timer;

namespace Game.Tests.Core.Saving;

/// <summary>The preload objects that load, autosave and save on pause and quit, run on the headless host.</summary>
public sealed class SavePipelineTests : IDisposable
{
    private const string Guid = "0f8fad5b-d9cb-469f-a165-70867728950e";

    private readonly string _folder = Directory.CreateTempSubdirectory("save-pipeline-").FullName;
    /// <summary>
    /// The start is a fixed instant because the names of files moved aside carry the time, and a
    /// test compares them.
    /// </summary>
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 6, 0, 0, TimeSpan.Zero));
    private readonly ManualScheduler _files = new();
    private readonly GameHost _host;
    /// <summary>
    /// Build fills these three fields when the scene loads. A second host with the same Preload
    /// replaces them, so after a restart they refer to the new components.
    /// </summary>
    private GameInfo _gameInfo = null!;
    private SaveLoad _saveLoad = null!;
    private SavingGame _savingGame = null!;
    /// <summary>
    /// Null means that the game's files go to _folder. Build reads this field, so a test has to set
    /// it before calling Start.
    /// </summary>
    private string? _dataFolder;

    public SavePipelineTests()
    {
        _host = new GameHost(
            new HeadlessBackend(_clock, _clock.Advance),
            new HostOptions { DataPath = _folder, RethrowErrors = true, Scenes = [new Preload(this)] });
        // Lets a one-second step count as a whole second of game time; the second counts in the
        // tests depend on it.
        Time.MaximumDeltaTime = 1f;
    }

    public void Dispose()
    {
        // The host goes first, because shutting down can still write a save into the folder that
        // is deleted next.
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private string MainPath => Path.Combine(_folder, "saved.data.tolv");

    private string BackupPath => Path.Combine(_folder, "saved.data_backup.tolv");

    private sealed class Preload(SavePipelineTests test) : ISceneBuilder
    {
        public string Name => "Preload";

        public void Build(Scene scene)
        {
            new GameObject("Ticker").AddComponent<TimerTicker>();
            var root = new GameObject("GameInfo");
            test._gameInfo = root.AddComponent<GameInfo>();
            // Passing _files here is what puts the game's reads and writes under the test's
            // control. GameInfo is added first because SaveLoad and SavingGame both take it.
            test._saveLoad = root.AddComponent(new SaveLoad { GameInfo = test._gameInfo, Files = new FileSaveLoad(test._dataFolder ?? test._folder, test._files) });
            test._savingGame = root.AddComponent(new SavingGame { GameInfo = test._gameInfo, SaveLoad = test._saveLoad });
        }
    }

    private static GameInfoStateData Played(long totalPlayTime, long dateSaved, int gems)
    {
        // Starts from the starting record and clears both IsNew flags, so that the loader takes it
        // for a played game. The play time must be 2 or more, or the convertor swaps the record
        // for a starting one.
        var data = new StartingSavedData().GetData();
        data.IsNew = false;
        data.SystemInfo.IsNew = false;
        data.SystemInfo.Guid = Guid;
        data.SystemInfo.TotalPlayTime = totalPlayTime;
        data.SystemInfo.DateSaved = dateSaved;
        data.World.Currency.Gems = gems;
        return data;
    }

    private static GameInfoStateData ReadFile(string path) => LocalSaveLoad<GameInfoStateData>.Decrypt(File.ReadAllText(path));

    /// <summary>Starts the preload scene and lets the file reads finish.</summary>
    private void Start()
    {
        // LoadScene and the half-second step get the reads queued, RunAll performs them, and the
        // zero-length step lets the game take the result without adding time. Play time in a new
        // game therefore counts from 0 after this method.
        _host.LoadScene(0);
        _host.Step(0.5f);
        _files.RunAll();
        _host.Step(0f);
        Assert.True(_gameInfo.IsLoaded);
    }

    private void Seconds(int seconds)
    {
        // Takes one frame per second instead of one long frame, since a frame's time is capped at
        // one second and the autosave starts on a particular frame.
        for (var i = 0; i < seconds; i++)
            _host.Step(1f);
    }

    [Fact]
    public void A_first_start_plays_a_new_game_and_the_first_pause_writes_both_files_alike()
    {
        Start();

        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", _gameInfo.SystemInfo.Guid);
        // The step that completed the load had zero length, so the world clock still shows its
        // starting value.
        Assert.Equal(new DateTime(2000, 1, 1, 21, 15, 0), _gameInfo.World.WorldTime.Value);
        Assert.False(File.Exists(MainPath));

        // The autosave starts on the 16th frame, RunAll writes it and the 17th frame ends it. An
        // autosave writes the main file alone; the backup appears with the pause save below.
        Seconds(16);
        _files.RunAll();
        _host.Step(1f);
        Assert.True(File.Exists(MainPath));
        Assert.False(File.Exists(BackupPath));

        // The pause save reads the backup, ciphers and writes in the background, not on the frame.
        _host.SetPaused(true);
        Assert.Equal(1, _files.Pending);
        Assert.False(File.Exists(BackupPath));
        _files.RunAll();

        Assert.Equal(File.ReadAllText(MainPath), File.ReadAllText(BackupPath));
        var saved = ReadFile(MainPath);
        Assert.Equal(_gameInfo.SystemInfo.Guid, saved.SystemInfo.Guid);
        Assert.False(saved.IsNew);
        Assert.False(saved.SystemInfo.IsNew);
        // 16 frames before the autosave was written and one after it make 17, so the file holds
        // the pause save and not the autosave.
        Assert.Equal(17, saved.SystemInfo.TotalPlayTime);
        Assert.Equal(_clock.GetUtcNow().ToFileTime(), saved.SystemInfo.DateSaved);
    }

    [Fact]
    public void A_game_survives_a_restart()
    {
        Start();
        Seconds(20);
        _files.RunAll();
        // These values are copied now because the second host's Build replaces _gameInfo.
        var guid = _gameInfo.SystemInfo.Guid;
        var clock = _gameInfo.World.WorldTime.Value;
        var quitAt = _clock.GetUtcNow().ToFileTime();
        // The autosave began at second 16 and holds that play time, so the 20 expected after the
        // restart can come from the quit save alone.
        _host.Shutdown();

        // Disposed when the method ends, which is before Dispose deletes the folder.
        using var restarted = new GameHost(
            new HeadlessBackend(_clock, _clock.Advance),
            new HostOptions { DataPath = _folder, RethrowErrors = true, Scenes = [new Preload(this)] });
        restarted.LoadScene(0);
        restarted.Step(0.5f);
        _files.RunAll();
        restarted.Step(0f);

        Assert.True(_gameInfo.IsLoaded);
        Assert.Equal(guid, _gameInfo.SystemInfo.Guid);
        Assert.Equal(20, _gameInfo.SystemInfo.TotalPlayTime);
        Assert.Equal(quitAt, _gameInfo.SystemInfo.DateSaved);
        Assert.Equal(clock, _gameInfo.World.WorldTime.Value);
    }

    [Fact]
    public void The_saved_game_of_the_data_folder_is_the_one_that_loads()
    {
        // The backup leads in both play time (200 against 100) and save date (900 against 100), so
        // it must win over a readable main file.
        File.WriteAllText(MainPath, LocalSaveLoad<GameInfoStateData>.Encrypt(Played(100, 100, gems: 1)));
        File.WriteAllText(BackupPath, LocalSaveLoad<GameInfoStateData>.Encrypt(Played(200, 900, gems: 2)));

        Start();

        Assert.Equal(Guid, _gameInfo.SystemInfo.Guid);
        Assert.Equal(900, _gameInfo.SystemInfo.DateSaved);
        Assert.Equal(200, _gameInfo.SystemInfo.TotalPlayTime);
        Assert.Equal(2, _gameInfo.GetStateData().World.Currency.Gems);
    }

    [Fact]
    public void Autosaves_start_strictly_after_the_interval_and_count_again_from_zero()
    {
        Start();
        var started = new List<int>();
        var playTimes = new List<long>();

        for (var second = 1; second <= 40; second++)
        {
            _host.Step(1f);
            // RunAll completes the write within the frame that started it and the next step clears
            // IsSaving, so a save is listed once.
            if (!_savingGame.IsSaving)
                continue;
            started.Add(second);
            _files.RunAll();
            playTimes.Add(ReadFile(MainPath).SystemInfo.TotalPlayTime);
        }

        // The frame that ends a write counts again, so the second save comes 16 frames after the first.
        Assert.Equal([16, 32], started);
        Assert.Equal([16, 32], playTimes);
        Assert.False(File.Exists(BackupPath));
    }

    [Fact]
    public void Pausing_while_an_autosave_is_in_flight_starts_no_second_write()
    {
        Start();
        Seconds(16);
        Assert.True(_savingGame.IsSaving);

        // The pause finds a write under way and adds none, so Pending stays 1. The pause save is
        // dropped, not postponed: the backup is still absent after the autosave has finished.
        _host.SetPaused(true);
        _host.SetPaused(false);

        Assert.Equal(1, _files.Pending);
        Assert.False(File.Exists(MainPath));
        Assert.False(File.Exists(BackupPath));
        _files.RunAll();
        _host.Step(1f);
        Assert.False(_savingGame.IsSaving);
        Assert.False(File.Exists(BackupPath));
    }

    [Fact]
    public void Quitting_while_an_autosave_is_in_flight_lets_it_finish_then_saves_both_files()
    {
        Start();
        Seconds(16);
        Assert.True(_savingGame.IsSaving);
        // These seconds tell the two saves apart: the one in flight holds play time 16, and the
        // quit save must hold 19.
        Seconds(3);

        // The quit runs beside the test so that the test can see it wait, then let the write finish.
        var quit = new Thread(_host.Shutdown);
        quit.Start();
        // Waits up to five seconds for the quitting thread to block. A thread that ends without
        // waiting also stops the spin, and the next assertion then fails at once.
        Assert.True(SpinWait.SpinUntil(() => !quit.IsAlive || (quit.ThreadState & ThreadState.WaitSleepJoin) != 0, TimeSpan.FromSeconds(5)));
        Assert.True(quit.IsAlive);
        Assert.False(File.Exists(MainPath));
        // Performs the queued autosave, which releases the blocked Shutdown. The quit save needs
        // no further RunAll, as Pending is 0 after the join.
        _files.RunAll();
        quit.Join();

        Assert.Equal(0, _files.Pending);
        Assert.Equal(File.ReadAllText(MainPath), File.ReadAllText(BackupPath));
        Assert.Equal(19, ReadFile(MainPath).SystemInfo.TotalPlayTime);
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Fact]
    public void Nothing_is_saved_on_pause_or_quit_before_the_game_is_loaded()
    {
        File.WriteAllText(MainPath, LocalSaveLoad<GameInfoStateData>.Encrypt(Played(300, 100, gems: 1)));
        var before = File.ReadAllText(MainPath);
        // Start is not used, because it would run the queue. With the reads still held back, the
        // game stays unloaded through the pause and the quit.
        _host.LoadScene(0);
        _host.Step(1f);
        Assert.False(_gameInfo.IsLoaded);

        _host.SetPaused(true);
        _host.SetPaused(false);
        // Goes past second 16, when a loaded game would have begun an autosave.
        Seconds(20);
        _host.Shutdown();

        Assert.Equal(before, File.ReadAllText(MainPath));
        Assert.False(File.Exists(BackupPath));
    }

    [Fact]
    public void An_autosave_that_fails_is_tried_again_at_the_next_interval()
    {
        Start();
        // A directory in the place of the save file makes the write fail, whatever rights the
        // account has.
        Directory.CreateDirectory(MainPath);
        Seconds(16);
        Assert.True(_savingGame.IsSaving);
        _files.RunAll();
        // This frame ends the failed save and counts as the first of the new interval. Fourteen
        // more make 15, which is not yet past the interval; the next makes 16 and starts the
        // retry, at play time 16 + 1 + 14 + 1 = 32.
        _host.Step(1f);
        Assert.False(_savingGame.IsSaving);
        Directory.Delete(MainPath);

        Seconds(14);
        Assert.False(_savingGame.IsSaving);
        Seconds(1);
        Assert.True(_savingGame.IsSaving);
        _files.RunAll();

        Assert.Equal(32, ReadFile(MainPath).SystemInfo.TotalPlayTime);
    }

    [Fact]
    public void A_save_in_the_data_folder_that_cannot_be_read_starts_a_new_game()
    {
        // The two files fail in different ways: the main path cannot be opened as a file, and the
        // backup opens but holds no cipher text.
        Directory.CreateDirectory(MainPath);
        File.WriteAllText(BackupPath, "truncated");

        Start();

        Assert.Equal(0, _gameInfo.SystemInfo.TotalPlayTime);
        Assert.NotEqual(Guid, _gameInfo.SystemInfo.Guid);
    }

    [Fact]
    public void A_save_written_with_other_cipher_settings_reads_with_them()
    {
        // The game has to pick these settings up from the data folder, since the static ones are
        // put back to the default before Start.
        File.WriteAllText(Path.Combine(_folder, SaveCipherSettings.FileName),
            "{\"Password\":\"secret\",\"Salt\":\"a longer salt\",\"InitializationVector\":\"sixteen bytes iv\"}");
        var previous = AesEncryption.Settings;
        try
        {
            // The settings are static and outlive this test, so the finally block restores them
            // even when an assertion fails. The vector has 16 characters because the AES block is
            // 16 bytes.
            AesEncryption.Settings = new SaveCipherSettings("secret", "a longer salt", "sixteen bytes iv");
            File.WriteAllText(MainPath, LocalSaveLoad<GameInfoStateData>.Encrypt(Played(300, 100, gems: 1)));
            AesEncryption.Settings = SaveCipherSettings.Default;

            Start();

            Assert.Equal(Guid, _gameInfo.SystemInfo.Guid);
        }
        finally
        {
            AesEncryption.Settings = previous;
        }
    }

    private string DamagedFolder => Path.Combine(_folder, FileSaveLoad.DamagedFolderName);

    private static string FlipOneCharacter(string text)
    {
        // Swaps the middle character and keeps the length, so "xyz" becomes "xAz". The check for
        // 'A' makes sure that the text really changes. The text must not be empty.
        var middle = text.Length / 2;
        return text[..middle] + (text[middle] == 'A' ? 'B' : 'A') + text[(middle + 1)..];
    }

    /// <summary>
    /// The gems show which record was loaded: 1 would be the main file, 2 is the backup and 0 a new
    /// game. A missing file is not damage, so the last row expects the backup without a notice and
    /// nothing moved aside.
    /// </summary>
    [Theory]
    [InlineData("main damaged", 2, NoticeKeys.DamagedRecovered, new[] { "saved.data.tolv" })]
    [InlineData("both damaged", 0, NoticeKeys.DamagedNewGame, new[] { "saved.data.tolv", "saved.data_backup.tolv" })]
    [InlineData("other cipher", 0, NoticeKeys.DamagedNewGame, new[] { "saved.data.tolv" })]
    [InlineData("main missing", 2, null, new string[0])]
    public void A_save_that_cannot_be_read_is_moved_aside_logged_and_told_never_overwritten(
        string files, int gems, string? notice, string[] movedAside)
    {
        var main = LocalSaveLoad<GameInfoStateData>.Encrypt(Played(300, 100, gems: 1));
        var backup = LocalSaveLoad<GameInfoStateData>.Encrypt(Played(200, 90, gems: 2));
        switch (files)
        {
            case "main damaged":
                main = FlipOneCharacter(main);
                break;
            case "both damaged":
                main = FlipOneCharacter(main);
                backup = FlipOneCharacter(backup);
                break;
            case "other cipher":
                var previous = AesEncryption.Settings;
                AesEncryption.Settings = new SaveCipherSettings("secret", "a longer salt", "sixteen bytes iv");
                // The text is intact but written with settings that the game is not given, as no
                // settings file lies in the folder. It counts as unreadable and is moved aside
                // like a damaged one.
                main = LocalSaveLoad<GameInfoStateData>.Encrypt(Played(300, 100, gems: 1));
                AesEncryption.Settings = previous;
                backup = "";
                break;
            case "main missing":
                main = "";
                break;
        }

        if (main.Length > 0)
            File.WriteAllText(MainPath, main);
        if (backup.Length > 0)
            File.WriteAllText(BackupPath, backup);
        var warnings = new List<string>();
        // Collects the warnings about moved files. The lock keeps the list intact if messages
        // arrive from more than one thread.
        void OnLog(LogLevel level, string message)
        {
            if (level >= LogLevel.Warning && message.Contains("moved to damaged/", StringComparison.Ordinal))
                lock (warnings)
                    warnings.Add(message);
        }

        // Log.Written is static, so the handler is removed in the finally block; otherwise it
        // would go on receiving messages from later tests.
        Log.Written += OnLog;
        try
        {
            Start();
        }
        finally
        {
            Log.Written -= OnLog;
        }

        Assert.Equal(gems, _gameInfo.GetStateData().World.Currency.Gems);
        Assert.Equal(notice is null ? [] : [notice], _saveLoad.Notices);
        // Sorted because GetFiles promises no order and the loop below pairs names by index. The
        // folder is expected to be absent when nothing was moved.
        var kept = Directory.Exists(DamagedFolder) ? Directory.GetFiles(DamagedFolder).Select(Path.GetFileName).Order().ToArray() : [];
        Assert.Equal(movedAside.Length, kept.Length);
        for (var i = 0; i < movedAside.Length; i++)
        {
            Assert.StartsWith(movedAside[i] + ".2026-12-23T06-00-00Z", kept[i]);
            Assert.Contains(warnings, warning => warning.StartsWith(movedAside[i] + " could not be read", StringComparison.Ordinal));
        }

        // Playing on and pausing writes the files again; what was moved aside stays as it was.
        var before = kept.Select(name => File.ReadAllText(Path.Combine(DamagedFolder, name!))).ToArray();
        // The damaged texts were already read by ToArray above. A lazy query would read them after
        // the save and compare the files with themselves.
        Seconds(3);
        _host.SetPaused(true);
        _files.RunAll();
        Assert.Equal(before, kept.Select(name => File.ReadAllText(Path.Combine(DamagedFolder, name!))));
        Assert.Equal(gems, ReadFile(MainPath).World.Currency.Gems);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_noticed_at_start_and_told()
    {
        // A folder cannot be created below a plain file, so the data folder is unwritable even for
        // an account with full rights.
        var blocker = Path.Combine(_folder, "a file");
        File.WriteAllText(blocker, "");
        _dataFolder = Path.Combine(blocker, "data");

        Start();

        Assert.True(_saveLoad.IsReadOnly);
        Assert.Equal([NoticeKeys.Unwritable], _saveLoad.Notices);
    }

    [Fact]
    public void Each_save_keeps_the_latest_clock_moment_beside_the_save_and_a_restart_reads_it_back()
    {
        File.WriteAllText(MainPath, LocalSaveLoad<GameInfoStateData>.Encrypt(Played(300, 100, gems: 1)));
        Start();
        _clock.Advance(TimeSpan.FromHours(5));
        _host.SetPaused(true);
        _files.RunAll();
        // The first pause save happened at this moment and the second happens about five hours
        // earlier, so the larger of the two must be the one kept.
        var later = _clock.GetUtcNow().ToFileTime();
        _host.SetPaused(false);
        _host.Step(1f);
        // The clock goes back; the next save keeps the later moment.
        _clock.AdjustTime(_clock.GetUtcNow().AddHours(-5));
        _host.SetPaused(true);
        _files.RunAll();
        _host.Shutdown();

        // A new FileSaveLoad reads what is on disk, as a restarted game would. The moment belongs
        // to one game's Guid, and another Guid reads as 0.
        Assert.Equal(later, Game.Core.LatestClock.Read(new FileSaveLoad(_folder), Guid));
        Assert.Equal(0, Game.Core.LatestClock.Read(new FileSaveLoad(_folder), "7c9e6679-7425-40de-944b-e07fc1f90ae7"));
        Assert.Equal(ReadFile(MainPath).SystemInfo.TotalPlayTime, ReadFile(BackupPath).SystemInfo.TotalPlayTime);
    }
}
