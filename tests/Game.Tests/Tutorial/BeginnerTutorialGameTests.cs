using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Core.Data;
using Game.Scenes;
using Game.Tutorial;
using Microsoft.Extensions.Time.Testing;
using Tolv.Saving;
using Tolv.UI.Windows;

namespace Game.Tests.Tutorial;

/// <summary>The real game from an empty data folder, headless: a new player is led through the tutorial by taps.</summary>
public sealed class BeginnerTutorialGameTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tutorial-game-").FullName;
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
    private GameHost? _host;

    public BeginnerTutorialGameTests() => _clock.SetLocalTimeZone(TimeZoneInfo.Utc);

    public void Dispose()
    {
        _host?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private static GameInfo Info => GameInfo.Instance ?? throw new InvalidOperationException("No game state.");
    private static TutorialObjects Tutorial => TutorialLayout.Last!;
    private HeadlessBackend Backend => (HeadlessBackend)_host!.Backend;

    private GameHost Start()
    {
        _host = new GameHost(
            new HeadlessBackend(_clock, _clock.Advance),
            new HostOptions { DataPath = _folder, RethrowErrors = true, Seed = 11, Scenes = GameScenes.BuildList(new InlineTaskScheduler()) });
        var before = GameScene.Last;
        _host.LoadScene(0);
        for (var i = 0; i < 600 && !(GameScene.Last is { } last && !ReferenceEquals(last, before) && last.World.IsLoaded); i++)
            _host.Step(1 / 30f);
        _host.StepSeconds(0.5, 1 / 30f);
        return _host;
    }

    private void Quit()
    {
        _host!.Dispose();
        _host = null;
    }

    private bool IsDialogUp => Tutorial.Animation.IsAlive && Tutorial.Dialog.IsAlive && Tutorial.Text.GameObject.ActiveInHierarchy;

    private void TapScreen(float x, float y)
    {
        Backend.Tap(x, Application.ScreenHeight - y);
        _host!.Step(1 / 60f);
        _host.Step(1 / 60f);
    }

    private void TapDialog()
    {
        var rect = Tutorial.Text.RectTransform!.GetWorldRect();
        TapScreen(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }

    /// <summary>Taps what a player would: the dialog while it talks, the fingertip of the hand while it points.</summary>
    private List<string> PlayUntil(Func<bool> done, int maxTaps = 60)
    {
        var read = new List<string>();
        for (var taps = 0; taps < maxTaps && !done(); )
        {
            if (Tutorial.Hand.IsAlive && Tutorial.Hand.GameObject.ActiveInHierarchy)
            {
                var tip = Tutorial.Hand.Transform.Position;
                _host!.StepSeconds(0.5, 1 / 60f);
                TapScreen(tip.X, tip.Y);
                taps++;
            }
            else if (IsDialogUp && Tutorial.TextDialog.IsShowing)
            {
                // One tap shows the page whole, the next turns it.
                TapDialog();
                read.Add(Tutorial.Text.Text);
                TapDialog();
                taps += 2;
            }
            else
            {
                _host!.StepSeconds(0.25, 1 / 60f);
            }
        }
        Assert.True(done(), $"The tutorial did not get there, it is at {Step(Tutorial.Beginner)}; pages read: {string.Join(" | ", read)}");
        return read;
    }

    private GameInfoStateData Saved() => new LocalSaveLoad<GameInfoStateData>("saved.data.tolv", new FileSaveLoad(_folder)).Load();

    [Fact]
    public void A_new_player_is_greeted_builds_a_second_box_by_taps_and_the_finished_tutorial_is_saved()
    {
        Start();
        var box = Info.World.Business.CarWashes.GetItem(1)!.WashingBoxes.GetItem(2)!;
        var beginner = Tutorial.Beginner;
        var completions = 0;
        Info.TutorialInfo.Completed += () => completions++;
        var windows = GameScene.Last!.Windows!;
        Assert.True(beginner.IsRunning);
        Assert.True(Tutorial.BlockPanel.ActiveSelf);
        Assert.True(IsDialogUp);
        // The greeting types itself out one character a frame.
        Assert.StartsWith("W", Tutorial.Text.Text);
        Assert.Contains("<alpha=#00>", Tutorial.Text.Text);

        var read = PlayUntil(() => box.BuildTimer.IsActive);
        AssertPages(["Welcome to <b>Foam Street</b>!", "Cars drive in", "This is your car wash.", "A second box"], read);
        Assert.False(windows.WashBoxOpeningWindow.IsLocked);

        read = PlayUntil(() => !beginner.IsAlive);
        AssertPages(["Your new box", "Tap an open box", "That's all"], read);
        Assert.Equal(StateWindow.Close, windows.WashBoxOpeningWindow.State);
        Assert.True(Info.TutorialInfo.IsTutorialCompleted);
        Assert.Equal(1, completions);
        Assert.False(Tutorial.BlockPanel.ActiveSelf);
        Assert.False(Tutorial.Hand.GameObject.ActiveSelf);
        Assert.False(IsDialogUp);

        // The town is the player's again: a tap on the new box once it is built opens its window.
        _host!.StepSeconds(16, 1 / 30f);
        Assert.True(box.IsOpen);
        Assert.Equal(0, _host.ErrorCount);

        Quit();
        Assert.True(Saved().TutorialInfo.IsTutorialCompleted);
        Start();
        Assert.False(Tutorial.Beginner.IsAlive && Tutorial.Beginner.IsRunning);
        Assert.False(Tutorial.BlockPanel.ActiveSelf);
        Assert.False(IsDialogUp);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void A_player_who_quits_after_ordering_the_box_comes_back_to_the_last_words_and_not_to_the_greeting()
    {
        Start();
        var box = Info.World.Business.CarWashes.GetItem(1)!.WashingBoxes.GetItem(2)!;
        PlayUntil(() => box.BuildTimer.IsActive);
        Quit();
        Assert.False(Saved().TutorialInfo.IsTutorialCompleted);

        _clock.Advance(TimeSpan.FromSeconds(5));
        Start();
        box = Info.World.Business.CarWashes.GetItem(1)!.WashingBoxes.GetItem(2)!;
        Assert.True(box.BuildTimer.IsActive);
        Assert.True(Tutorial.Beginner.IsRunning);
        var read = PlayUntil(() => Info.TutorialInfo.IsTutorialCompleted);
        AssertPages(["Tap an open box", "That's all"], read);
        Assert.Equal(StateWindow.Close, GameScene.Last!.Windows!.WashBoxOpeningWindow.State);
    }

    [Fact]
    public void A_player_who_quits_during_the_greeting_is_greeted_again_and_led_on()
    {
        Start();
        TapDialog();
        Quit();

        Start();
        var box = Info.World.Business.CarWashes.GetItem(1)!.WashingBoxes.GetItem(2)!;
        var read = PlayUntil(() => box.BuildTimer.IsActive);
        Assert.StartsWith("Welcome to <b>Foam Street</b>!", read[0]);
        PlayUntil(() => Info.TutorialInfo.IsTutorialCompleted);
    }

    private static string Step(Game.Tutorial.Common.SequenceTutorial? sequence) =>
        sequence is { IsAlive: true, Current: { } part } ? part.GameObject.Name + (part is Game.Tutorial.Common.SequenceTutorial inner ? " > " + Step(inner) : "") : "nothing";

    private static void AssertPages(string[] openings, List<string> read)
    {
        Assert.True(openings.Length == read.Count, $"Read: {string.Join(" | ", read)}");
        for (var i = 0; i < openings.Length; i++)
            Assert.StartsWith(openings[i], read[i]);
    }
}
