/*
 * Runs the complete game on a fake clock and checks that its statistics are recorded, displayed
 * and restored. Boot starts a host on the shared folder and skips the tutorial; the test plays for
 * a minute, opens the window with a key press, compares its texts with the keeper's history, then
 * disposes the host and boots a second one. Clock and folder outlive the first host, so the second
 * finds what the first has saved.
 */
using Game.UI.Windows.Tutorial;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Game.Core.World;
using Game.Scenes;
using Game.Statistics;
using Game.Tests.Support;
using Game.UI.Windows.Statistics;
using Microsoft.Extensions.Time.Testing;
using Tolv.UI.Windows;

namespace Game.Tests.Statistics;

/// <summary>The real game keeps its history while it plays, shows it on T, and finds it again after a restart.</summary>
public sealed class StatisticsGameTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("statistics-game-").FullName;
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
    private GameHost? _host;

    /// <summary>
    /// Pins the local time zone to UTC, so results do not depend on the machine's settings.
    /// </summary>
    public StatisticsGameTests() => _clock.SetLocalTimeZone(TimeZoneInfo.Utc);

    public void Dispose()
    {
        // The host goes first, because it works with files in the folder that is deleted next.
        _host?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private GameHost Boot()
    {
        // Replaces the field, so after a restart Dispose deals with the second host; the test has
        // to dispose the first one itself.
        _host = GameBoot.Start(_clock, _folder, 5);
        Parts.Get<TutorialObjects>().Skip();
        _host.StepSeconds(1.5, 1 / 30f);
        return _host;
    }

    /// <summary>
    /// Looked up on each use, since a restart brings a new keeper and a stored reference would
    /// point to the old game.
    /// </summary>
    private static StatisticsKeeper Keeper => GameObject.FindFirst<StatisticsKeeper>()!;

    [Fact]
    public void Washes_and_earnings_are_recorded_shown_on_T_and_there_after_a_restart()
    {
        var host = Boot();
        Assert.True(Keeper.IsRecording);
        GameCurrency.Instance!.Money.Add(5000);
        GameCurrency.Instance.Gems.Add(7);
        // A minute of play: cars come in and are washed.
        host.StepSeconds(60, 1 / 20f);
        var history = Keeper.History;
        Assert.True(history.Washes > 0, "no car was washed in a minute");
        // A lower bound only, because washed cars may earn money on top of the 5000 added here.
        Assert.True(history.MoneyEarned >= 5000);
        Assert.Equal(7, history.GemsEarned);
        var hours = new double[BusinessHistory.Hours];
        history.WashesPerHour(hours, _clock.GetUtcNow());
        // All washes happened within the hours on show, so the slots must add up to the total.
        Assert.Equal(history.Washes, hours.Sum());

        ((HeadlessBackend)host.Backend).PressKey(Key.T);
        host.StepSeconds(0.6, 1 / 30f);
        var window = GameObject.FindFirst<StatisticsWindow>()!;
        Assert.Equal(StateWindow.Open, window.State);
        Assert.Equal(((double)history.Washes).ToString(System.Globalization.CultureInfo.InvariantCulture), window.WashesTotal.Text);
        Assert.Equal("7", window.GemsEarned.Text);
        // The 5000 was paid in a single minute, so the graph's peak must reach at least that.
        Assert.True(window.MinuteGraph.Max >= 5000);
        // The figures follow the street while the window is open.
        var washes = history.Washes;
        host.StepSeconds(30, 1 / 20f);
        Assert.True(history.Washes > washes);
        Assert.Equal(((double)history.Washes).ToString(System.Globalization.CultureInfo.InvariantCulture), window.WashesTotal.Text);

        // The totals are taken just before the shutdown, to be compared with what the next start
        // loads.
        var saved = history.GetData();
        host.Dispose();
        Assert.True(File.Exists(Path.Combine(_folder, HistoryFile.FileName)));
        // Lets five minutes pass between the two runs, so the restored history is read at a later
        // time than it was saved.
        _clock.Advance(TimeSpan.FromMinutes(5));

        Boot();
        var reloaded = Keeper.History;
        Assert.Equal((saved.Washes, saved.MoneyEarned, saved.GemsEarned), (reloaded.Washes, reloaded.MoneyEarned, reloaded.GemsEarned));
        Assert.Equal(0, _host!.ErrorCount);
    }
}
