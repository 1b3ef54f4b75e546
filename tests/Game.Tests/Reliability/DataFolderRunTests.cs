/*
 * Starts the built game as a separate process and checks that it exits with code 1 and a readable
 * error when its data folder is unusable or already taken.
 */
using System.Diagnostics;

namespace Game.Tests.Reliability;

/// <summary>The built game, headless, as a child process: a data folder it cannot use is refused before play.</summary>
public sealed class DataFolderRunTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("data-folder-run-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// The caller must end the process, since disposing the Process object does not stop it.
    /// Invariant formatting keeps the decimal separator a point on any machine.
    /// </summary>
    private static Process Run(string folder, double seconds)
    {
        var game = Process.Start(new ProcessStartInfo("dotnet", [KillDuringAutosaveTests.GamePath, "--headless", "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        return game;
    }

    [Fact]
    public void A_folder_that_cannot_be_written_ends_a_headless_run_with_an_error_before_play()
    {
        // A plain file stands where a parent folder is needed, so creating the data folder fails
        // whatever the user's permissions.
        var file = Path.Combine(_root, "a file");
        File.WriteAllText(file, "");

        using var game = Run(Path.Combine(file, "data"), 60);
        var error = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        Assert.Contains("cannot be written", error);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_says_the_game_is_running_there_and_exits()
    {
        var folder = Path.Combine(_root, "data");
        using var first = Run(folder, 100_000);
        var waited = Stopwatch.StartNew();
        // The save file appearing shows that the first copy is using the folder; the wait gives up
        // after 30 seconds.
        while (!File.Exists(Path.Combine(folder, "saved.data.tolv")) && waited.Elapsed < TimeSpan.FromSeconds(30))
            Thread.Sleep(20);
        try
        {
            using var second = Run(folder, 60);
            var error = second.StandardError.ReadToEnd();
            second.WaitForExit();

            Assert.Equal(1, second.ExitCode);
            Assert.Contains($"already running with the data folder {folder}", error);
            Assert.False(first.HasExited);
        }
        finally
        {
            first.Kill();
            // Waits for the process to be gone before Dispose deletes its folder.
            first.WaitForExit();
        }
    }
}
