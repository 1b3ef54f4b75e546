using System.Diagnostics;
using Game.Core.Saving;
using Tolv.Saving;
using Xunit.Abstractions;

namespace Game.Tests.Reliability;

/// <summary>
/// Runs the built game headless as child processes and kills them (SIGKILL) at random moments while they autosave;
/// each time, what the next start would load must be the same game, never further back than the last autosave that
/// was on disk before the kill, and no save file may be damaged. KILL_ROUNDS=50 runs the full count.
/// </summary>
public sealed class KillDuringAutosaveTests(ITestOutputHelper output) : IDisposable
{
    private const int DefaultKills = 10;
    private const int Parallel = 5;

    private readonly string _root = Directory.CreateTempSubdirectory("kill-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    internal static string GamePath
    {
        get
        {
            // tests/Game.Tests/bin/<configuration>/<framework>/ → the executable's output of the same build.
            var output = new DirectoryInfo(AppContext.BaseDirectory);
            var configuration = output.Parent!.Name;
            var framework = output.Name;
            var repository = output.Parent.Parent!.Parent!.Parent!.Parent!.FullName;
            return Path.Combine(repository, "src", "FoamStreet", "bin", configuration, framework, "FoamStreet.dll");
        }
    }

    private sealed record Round(long Before, long After, bool CutAWrite);

    [Fact]
    public void Killing_the_game_during_autosaves_never_loses_the_game_nor_goes_back_past_the_last_save()
    {
        Assert.True(File.Exists(GamePath), $"The game is not built at {GamePath}.");
        var kills = int.TryParse(Environment.GetEnvironmentVariable("KILL_ROUNDS"), out var k) && k > 0 ? k : DefaultKills;
        var lanes = Math.Min(Parallel, kills);
        var rounds = new List<Round>[lanes];
        System.Threading.Tasks.Parallel.For(0, lanes, new ParallelOptions { MaxDegreeOfParallelism = lanes }, lane =>
            rounds[lane] = KillRepeatedly(Path.Combine(_root, $"lane{lane}"), kills / lanes + (lane < kills % lanes ? 1 : 0), seed: lane + 1));

        var all = rounds.SelectMany(r => r).ToList();
        Assert.Equal(kills, all.Count);
        output.WriteLine($"{all.Count} kills, {all.Count(r => r.CutAWrite)} cut a write in flight, " +
            $"play on disk before each kill {all.Min(r => r.Before)}-{all.Max(r => r.Before)} s, none lost.");
    }

    private static List<Round> KillRepeatedly(string folder, int kills, int seed)
    {
        var random = new Random(seed);
        var result = new List<Round>();
        string? guid = null;
        long loaded = 0;
        for (var i = 0; i < kills; i++)
        {
            using var game = Process.Start(new ProcessStartInfo("dotnet", [GamePath, "--headless", "--seconds", "100000", "--data-dir", folder])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            })!;
            game.OutputDataReceived += (_, _) => { };
            game.ErrorDataReceived += (_, _) => { };
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
            // The first run is let reach its first autosave; then a random moment among autosaves, which come every
            // 15 s of play, a few tenths of a second apart headless.
            var main = Path.Combine(folder, LocalSaveLoad.FileName);
            var waited = Stopwatch.StartNew();
            while (!File.Exists(main) && waited.Elapsed < TimeSpan.FromSeconds(30))
                Thread.Sleep(20);
            Thread.Sleep(TimeSpan.FromMilliseconds(random.Next(1500)));
            var before = new LocalSaveLoad<Game.Core.Data.GameInfoStateData>(LocalSaveLoad.FileName, new FileSaveLoad(folder)).TryLoad(out var onDisk) == SaveFileStatus.Read
                ? onDisk.SystemInfo.TotalPlayTime
                : 0;
            game.Kill();
            game.WaitForExit();

            var cut = Directory.GetFiles(folder, "*.tmp").Length > 0;
            var load = new LocalSaveLoad(new FileSaveLoad(folder)).LoadDetailed(DateTimeOffset.UtcNow);
            Assert.Empty(load.Damaged);
            Assert.False(load.Data.IsNew, $"Kill {i + 1} in {folder} left no game to load.");
            guid ??= load.Data.SystemInfo.Guid;
            Assert.Equal(guid, load.Data.SystemInfo.Guid);
            Assert.True(load.Data.SystemInfo.TotalPlayTime >= Math.Max(before, loaded),
                $"Kill {i + 1}: {load.Data.SystemInfo.TotalPlayTime} s of play loads, {before} s were on disk before it.");
            loaded = load.Data.SystemInfo.TotalPlayTime;
            result.Add(new Round(before, loaded, cut));
        }

        return result;
    }
}
