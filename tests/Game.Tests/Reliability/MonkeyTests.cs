using Engine;
using Game.Core.Saving;
using Game.Tests.Support;
using Game.UI.Settings;
using Tolv.UI.Windows;

namespace Game.Tests.Reliability;

/// <summary>
/// Seeded random play of the whole game: nothing the player does logs or throws an error, money stays a sane
/// number, the windows can always be closed and the street tapped again, and the save continues in a new host.
/// </summary>
public sealed class MonkeyTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("monkey-").FullName;
    private readonly ManualClock _clock = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<int> Seeds => new(1, 2, 3, 4);

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_play_never_fails_and_the_saved_game_continues(int seed) => Run(seed, steps: 150);

    /// <summary>Deeper exploration: MONKEY_SEEDS=1-200 (or 7 or 3,9) and MONKEY_STEPS=2000 pick the runs.</summary>
    [Fact]
    public void Long_monkey_runs()
    {
        var seeds = Environment.GetEnvironmentVariable("MONKEY_SEEDS");
        if (string.IsNullOrWhiteSpace(seeds))
            return;
        var steps = int.TryParse(Environment.GetEnvironmentVariable("MONKEY_STEPS"), out var s) ? s : 2000;
        var failures = new List<string>();
        foreach (var seed in ParseSeeds(seeds))
        {
            var folder = Directory.CreateTempSubdirectory("monkey-long-").FullName;
            try
            {
                Run(seed, steps, folder);
            }
            catch (Exception e)
            {
                failures.Add(e.Message);
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static IEnumerable<int> ParseSeeds(string text)
    {
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var dash = part.IndexOf('-', 1);
            if (dash < 0)
            {
                yield return int.Parse(part);
                continue;
            }
            var from = int.Parse(part[..dash]);
            var to = int.Parse(part[(dash + 1)..]);
            for (var seed = from; seed <= to; seed++)
                yield return seed;
        }
    }

    private void Run(int seed, int steps, string? folder = null)
    {
        folder ??= _folder;
        var clock = new ManualClock(_clock.GetUtcNow());
        double money;
        using (var monkey = new Monkey(seed, folder, clock))
        {
            try
            {
                monkey.Start();
                monkey.Play(steps);
                CheckTheWayOut(monkey);
                money = Monkey.Info.World.Currency.Money.Value;
                // Quitting saves; what goes wrong there is logged too.
                monkey.Quit();
                if (monkey.Errors.Count > 0)
                    throw monkey.Failure(monkey.Errors[0]);
                if (!File.Exists(Path.Combine(folder, LocalSaveLoad.FileName)))
                    throw monkey.Failure("the game was not saved on quitting");
            }
            catch (Exception e) when (e is not MonkeyFailure)
            {
                throw monkey.Failure(e.ToString());
            }
        }

        using var again = new Monkey(seed, folder, clock) { Stage = "after the reload", ReproduceSteps = steps };
        try
        {
            var loaded = again.Start();
            // The save keeps money as a mantissa and a power of ten, which may move the last bit of a huge amount.
            if (!(Math.Abs(money - loaded) <= Math.Abs(money) * 1e-12))
                throw again.Failure($"the game quit with {money} money and loaded with {loaded}");
            again.Play(10);
        }
        catch (Exception e) when (e is not MonkeyFailure)
        {
            throw again.Failure(e.ToString());
        }
    }

    /// <summary>However the play left them, the windows close with taps and the interface answers a tap again.</summary>
    private static void CheckTheWayOut(Monkey monkey)
    {
        monkey.CloseWindows();
        var open = Monkey.OpenWindows();
        if (open.Count > 0)
            throw monkey.Failure("windows stay open after tapping their ways out: " + string.Join("; ", open));
        var gear = Parts.Get<SettingsWindows>().GearButton;
        if (!gear.IsActiveAndEnabled)
            throw monkey.Failure("no settings button on the screen");
        var rect = gear.GameObject.RectTransform!.GetWorldRect();
        monkey.Backend.Tap(rect.X + rect.Width / 2, Application.ScreenHeight - (rect.Y + rect.Height / 2));
        monkey.Host.StepSeconds(1, 1 / 30f);
        if (!WindowActivity.Instance!.HasActiveWindow)
            throw monkey.Failure("a tap on the settings button opened nothing after the play");
        monkey.CloseWindows();
    }
}
