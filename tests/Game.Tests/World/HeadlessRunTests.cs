/*
 * Runs the game through the same steps as a headless launch and checks the date written in its
 * save. The command line is parsed to options, which choose the clock; the host plays the
 * requested seconds on it and is disposed, and the save is then read back from the folder by a
 * separate loader.
 */
using Engine.Hosting;
using Game.Core.Saving;
using Game.Scenes;
using Microsoft.Extensions.Time.Testing;
using Tolv.Saving;

namespace Game.Tests.World;

/// <summary>A headless run of the real game on a data folder, as the executable makes it.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("headless-run-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string, DateTimeOffset> Starts => new()
    {
        // No start given: the real time of the machine, so the save carries a true date.
        { "--headless --seconds 20", new DateTimeOffset(2026, 12, 23, 18, 45, 0, TimeSpan.Zero) },
        { "--headless --seconds 20 --start-time 2026-06-01T12:00:00Z", new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero) },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_save_of_a_headless_run_is_dated_by_its_clock(string line, DateTimeOffset start)
    {
        // The machine's clock is faked and set to December, so a save dated by it in the row that
        // asks for June would miss by months.
        var machine = new FakeTimeProvider(new DateTimeOffset(2026, 12, 23, 18, 45, 0, TimeSpan.Zero));
        machine.SetLocalTimeZone(TimeZoneInfo.Utc);
        Assert.True(LaunchOptions.TryParse(line.Split(' '), out var options, out var error), error);

        var host = new GameHost(
            new HeadlessBackend(options.HeadlessClock(machine)),
            new HostOptions { DataPath = _folder, RethrowErrors = true, Seed = 9, Scenes = GameScenes.BuildList(new InlineTaskScheduler()) });
        host.LoadScene(0);
        var summary = HeadlessRun.Run(host, options.Seconds);
        host.Dispose();

        Assert.Equal(0, summary.Errors);
        var saved = new LocalSaveLoad(new FileSaveLoad(_folder)).Load();
        Assert.False(saved.IsNew);
        var dated = DateTimeOffset.FromFileTime(saved.SystemInfo.DateSaved);
        // The save must be dated at the end of the run, not its start: for 20 seconds, between 19
        // and 21 after it. The comparison is between instants, so the local offset that
        // FromFileTime applies makes no difference.
        Assert.InRange(dated, start.AddSeconds(options.Seconds - 1), start.AddSeconds(options.Seconds + 1));
    }
}
