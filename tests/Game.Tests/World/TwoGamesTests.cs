/*
 * Runs two games side by side, first in turn on one thread and then on a thread each, and checks
 * that neither sees the other's money, windows or save. Each Player owns a data folder, a clock
 * and a seed, and may start and quit its host several times on them. Game state is reached through
 * static lookups that answer for the game current on the thread. On a shared thread they must
 * therefore go through Player.In, while a thread with one started game can use them directly.
 */
using Game.UI.Windows.Tutorial;
using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Purchasing.UI;
using Game.Scenes;
using Game.Tests.Support;
using Microsoft.Extensions.Time.Testing;
using Tolv.UI.Windows;

namespace Game.Tests.World;

/// <summary>Two games in one process, each on its own data folder: their money, saves and windows never meet.</summary>
public sealed class TwoGamesTests : IDisposable
{
    /// <summary>
    /// The folder and clock live as long as the player, the host only from Start to Quit, so a
    /// second Start carries on from the save of the first.
    /// </summary>
    private sealed class Player(string name, int seed) : IDisposable
    {
        public readonly string Folder = Directory.CreateTempSubdirectory($"two-games-{name}-").FullName;
        public readonly FakeTimeProvider Clock = MakeClock();
        public readonly int Seed = seed;
        public GameHost? Host;

        public GameHost Start() => Host = GameBoot.Start(Clock, Folder, Seed);

        /// <summary>Reads or changes this game between frames, with the other one just as alive on the same thread.</summary>
        public T In<T>(Func<T> read)
        {
            // Entering makes this game the current one until the end of the method, when the using
            // declaration leaves it again. The value is read before that.
            using var entered = Host!.Enter();
            return read();
        }

        public void In(Action act)
        {
            using var entered = Host!.Enter();
            act();
        }

        public void Quit()
        {
            Host!.Dispose();
            // Cleared so that Dispose does not dispose the same host again and In cannot enter a
            // game that has ended.
            Host = null;
        }

        public void Dispose()
        {
            Host?.Dispose();
            // The host goes first, since it may still use the folder while shutting down.
            Directory.Delete(Folder, recursive: true);
        }

        private static FakeTimeProvider MakeClock()
        {
            var clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
            clock.SetLocalTimeZone(TimeZoneInfo.Utc);
            return clock;
        }
    }

    private readonly Player _first = new("first", 3);
    private readonly Player _second = new("second", 4);

    public void Dispose()
    {
        _first.Dispose();
        _second.Dispose();
    }

    /// <summary>
    /// Answers for whichever game is current, so it must be read inside In when both games live on
    /// the thread.
    /// </summary>
    private static GameInfo Info => GameInfo.Instance ?? throw new InvalidOperationException("No game state.");

    private static double Money => Info.World.Currency.Money.Value;

    [Fact]
    public void Two_games_stepped_in_turn_on_one_thread_keep_their_money_saves_and_windows_apart()
    {
        _first.Start();
        _second.Start();
        var infos = (_first.In(() => Info), _second.In(() => Info));
        Assert.NotSame(infos.Item1, infos.Item2);
        _first.In(() => Parts.Get<TutorialObjects>().Skip());
        _second.In(() => Parts.Get<TutorialObjects>().Skip());

        // The first player gets rich and opens the store; the second plays on with what a new game has.
        var secondStart = _second.In(() => Money);
        _first.In(() => Info.World.Currency.Money.Add(1_000_000));
        _first.In(() => StoreOf().Open());
        // 300 frames are ten seconds for each game, stepped alternately so that any state they
        // shared would be mixed at every frame.
        for (var frame = 0; frame < 300; frame++)
        {
            _first.Host!.Step(1 / 30f);
            _second.Host!.Step(1 / 30f);
        }

        Assert.Equal(StateWindow.Open, _first.In(() => StoreOf().State));
        Assert.Equal(StateWindow.Close, _second.In(() => StoreOf().State));
        var firstMoney = _first.In(() => Money);
        var secondMoney = _second.In(() => Money);
        Assert.True(firstMoney >= 1_000_000, $"The first game holds {firstMoney}.");
        // The second game may earn in ten seconds but must stay far below the million given to the
        // first.
        Assert.InRange(secondMoney, secondStart, 100_000);
        // The label is checked too, since it could show the other game's money while the wallet
        // itself is right.
        Assert.Equal(secondMoney.ToString("0"), _second.In(() => Parts.Get<GameSceneObjects>().MoneyLabel.Text));
        Assert.Equal(0, _first.Host!.ErrorCount);
        Assert.Equal(0, _second.Host!.ErrorCount);

        // Each quits into its own folder, and each comes back to its own money.
        _first.Quit();
        _second.Quit();
        // Each clock moves on a second between quitting and restarting, so the restart comes later
        // than the save. The games also come back in the opposite order, so a save cannot be
        // matched to a game by the order of starting.
        _first.Clock.Advance(TimeSpan.FromSeconds(1));
        _second.Clock.Advance(TimeSpan.FromSeconds(1));
        _second.Start();
        _first.Start();
        // What each saved, give or take a wash that ended while the restarted street came up.
        Assert.InRange(_second.In(() => Money), secondMoney, secondMoney + 100);
        Assert.InRange(_first.In(() => Money), firstMoney, firstMoney + 100);
    }

    [Fact]
    public void Two_games_on_two_threads_at_once_each_wash_cars_for_their_own_money_and_save_it()
    {
        var results = new (double Start, double End, int Washes, int Errors)[2];
        var players = new[] { _first, _second };
        // An exception that escapes a thread would end the whole test process, so each thread
        // keeps its own here and the test looks at them after joining.
        var failures = new Exception?[2];
        var threads = new Thread[2];
        for (var i = 0; i < 2; i++)
        {
            // The lambda needs its own copy: the loop variable is shared by both lambdas and may
            // have changed before the thread reads it.
            var index = i;
            threads[i] = new Thread(() =>
            {
                try
                {
                    var player = players[index];
                    var host = player.Start();
                    Parts.Get<TutorialObjects>().Skip();
                    var box = Info.World.Business.CarWashes.GetItem(1)!.WashingBoxes.GetItem(1)!;
                    // The second player starts richer, so a mix-up of the two wallets shows.
                    if (index == 1)
                        Info.World.Currency.Money.Add(50_000);
                    // Read after the gift, so the comparison of end with start measures only what
                    // the minute earned.
                    var start = Money;
                    host.StepSeconds(60, 1 / 30f);
                    // Each thread writes only its own slot, and the main thread reads after Join,
                    // so no lock is needed.
                    results[index] = (start, Money, box.ServicedVisitorsCounter.Value, host.ErrorCount);
                    player.Quit();
                }
                catch (Exception e)
                {
                    failures[index] = e;
                }
            });
            threads[i].Start();
        }

        foreach (var thread in threads)
            thread.Join();

        Assert.Equal([null, null], failures);
        foreach (var (start, end, washes, errors) in results)
        {
            // A minute of one open box earns its washes, and nothing the other game earned.
            Assert.InRange(washes, 3, 9);
            Assert.True(end > start, $"A game earned nothing: {start} to {end}.");
            Assert.Equal(0, errors);
        }

        // Both games begin with a new player's money, so the gift must show in full as the
        // difference.
        Assert.True(results[1].Start - results[0].Start >= 50_000);
        foreach (var (player, result) in players.Zip(results))
        {
            player.Clock.Advance(TimeSpan.FromSeconds(1));
            // The saves are checked one after another on the main thread. Each game quits before
            // the next starts, so Money can be read without In.
            player.Start();
            Assert.InRange(Money, result.End, result.End + 100);
            player.Quit();
        }
    }

    private static Window StoreOf() => Parts.Get<StoreScreens>().StoreWindow;
}
