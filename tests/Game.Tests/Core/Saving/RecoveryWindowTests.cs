/*
 * Starts the game on a prepared folder and checks when the window offering dated backups appears
 * and what each answer leads to. Start writes the backups and the damaged files before it starts
 * the host, because the choice is made during startup. While the window is open the game stays
 * unloaded; a tap on a row or on the other button finishes the load and leaves a notice.
 */
using Engine.Hosting;
using Game.Core;
using Game.Core.Data;
using Game.Core.Saving;
using Game.Scenes;
using Game.UI.Windows.Saves;
using Microsoft.Extensions.Time.Testing;
using Game.Tests.Support;
using Tolv.Saving;

namespace Game.Tests.Core.Saving;

/// <summary>The real scenes, headless, started on a data folder whose two save files hold no game but whose backups do.</summary>
public sealed class RecoveryWindowTests : IDisposable
{
    private const string Guid = SavedGames.Guid;

    private readonly string _folder = Directory.CreateTempSubdirectory("recovery-").FullName;
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
    private GameHost? _host;

    /// <summary>
    /// Pins the local zone so that the times shown in the rows do not depend on the machine.
    /// </summary>
    public RecoveryWindowTests() => _clock.SetLocalTimeZone(TimeZoneInfo.Utc);

    public void Dispose()
    {
        // The host goes first, since it works on the folder deleted next.
        _host?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private SaveChoiceWindow Start(bool damaged, int backups)
    {
        var dated = new DatedBackups(_folder, TimeZoneInfo.Utc);
        // With two backups and the clock at 09:00, the first has 10 minutes of play and 1 gem at
        // 04:00, the second 20 minutes and 2 gems at 05:00.
        for (var i = 0; i < backups; i++)
            dated.Keep(SavedGames.Played(600 * (i + 1), gems: i + 1), _clock.GetUtcNow().AddHours(i - 5));
        if (damaged)
        {
            File.WriteAllText(Path.Combine(_folder, LocalSaveLoad.FileName), "damaged");
            File.WriteAllText(Path.Combine(_folder, LocalSaveLoad.BackupFileName), "damaged too");
        }

        _host = SavedGames.Start(_clock, _folder);
        return (SaveChoiceWindow)SaveLoad.Instance!.Choices!;
    }

    /// <summary>
    /// Rows run newest first, so choice 0 brings 2 gems and choice 1 brings 1; -1 stands for the
    /// button that starts a new game.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 2, NoticeKeys.DamagedRecovered)]
    [InlineData(1, 2, 1, NoticeKeys.DamagedRecovered)]
    [InlineData(-1, 2, 0, NoticeKeys.DamagedNewGame)]
    public void Damaged_saves_with_backups_wait_for_the_player_to_load_one_or_start_anew(int choice, int backups, int gems, string notice)
    {
        var window = Start(damaged: true, backups);

        Assert.True(window.IsOpen);
        Assert.False(GameInfo.Instance!.IsLoaded);
        Assert.Equal(backups, window.Rows.Count);
        // Newest first, each with its date, play time and money.
        Assert.StartsWith("23 Dec 2026, 05:00\n20 min played", window.Rows[0].Text.Text);
        Assert.Contains("10 min played", window.Rows[1].Text.Text);

        SavedGames.Tap(_host!, choice < 0 ? window.Other : window.Rows[choice].Button);

        Assert.False(window.IsOpen);
        var info = GameInfo.Instance!;
        Assert.True(info.IsLoaded);
        Assert.Equal(gems, info.World.Currency.Gems.Value);
        // Only the new game may begin at zero play time; a recovered one keeps its own.
        Assert.Equal(choice < 0, info.SystemInfo.TotalPlayTime == 0);
        Assert.Equal([notice], SaveLoad.Instance!.Notices);
        // The game goes on to its scene.
        _host!.StepSeconds(3, 1 / 30f);
        Assert.NotNull(Parts.Find<GameSceneObjects>());
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    public void Without_backups_or_with_a_good_save_no_window_stands_in_the_way(bool damaged, int backups)
    {
        // A readable main file wins over the two backups without a question, which its 9 gems
        // prove.
        if (!damaged)
            File.WriteAllText(Path.Combine(_folder, LocalSaveLoad.FileName), LocalSaveLoad<GameInfoStateData>.Encrypt(SavedGames.Played(5000, gems: 9)));

        var window = Start(damaged, backups);

        Assert.False(window.IsOpen);
        Assert.True(GameInfo.Instance!.IsLoaded);
        Assert.Equal(damaged ? 0 : 9, GameInfo.Instance.World.Currency.Gems.Value);
        // With nothing to recover there is no choice to offer, but the player is still told that a
        // new game replaced a damaged one.
        Assert.Equal(damaged ? [NoticeKeys.DamagedNewGame] : [], SaveLoad.Instance!.Notices);
    }
}
