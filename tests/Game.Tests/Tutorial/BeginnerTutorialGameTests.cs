/*
 * Plays the game from an empty data folder and follows its beginner lesson the way a player would,
 * by tapping. A test calls Start, which boots the scenes on the test's folder and clock, then
 * hands PlayUntil a condition. That loop taps the hand's fingertip or reads and turns the dialog's
 * page, and returns the pages it read. Quit disposes the host, after which Saved can read the
 * record from disk or Start can resume from it. Info, Tutorial and Backend reach into the running
 * game, so they need a Start first.
 */
using Game.UI.Windows.Tutorial;
using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Core.Data;
using Game.Scenes;
using Game.Tutorial;
using Microsoft.Extensions.Time.Testing;
using Tolv.Saving;
using Tolv.UI.Windows;
using Game.Tests.Support;

namespace Game.Tests.Tutorial;

/// <summary>The real game from an empty data folder, headless: a new player is led through the tutorial by taps.</summary>
public sealed class BeginnerTutorialGameTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's save. The folder
    /// outlives Quit, which is what lets a second Start find the progress.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("tutorial-game-").FullName;
    /// <summary>
    /// One clock serves both runs of a restarted game, so time goes on from where the first run
    /// left it.
    /// </summary>
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
    /// <summary>
    /// Null before Start and again after Quit; the helpers that write _host! must run between the
    /// two.
    /// </summary>
    private GameHost? _host;

    public BeginnerTutorialGameTests() => _clock.SetLocalTimeZone(TimeZoneInfo.Utc);

    public void Dispose()
    {
        // The host goes first because quitting writes the save into the folder deleted next. It is
        // null when a test ends on Quit.
        _host?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Looked up at each use, like the two properties below, so a helper called after a restart
    /// reaches the new game.
    /// </summary>
    private static GameInfo Info => GameInfo.Instance ?? throw new InvalidOperationException("No game state.");
    private static TutorialObjects Tutorial => Parts.Get<TutorialObjects>();
    private HeadlessBackend Backend => (HeadlessBackend)_host!.Backend;

    private GameHost Start()
    {
        // The extra half second gives the tutorial time to open its dialog. The first test expects
        // the greeting to be still typing afterwards, so a longer wait could break it.
        _host = GameBoot.Start(_clock, _folder, 11);
        _host.StepSeconds(0.5, 1 / 30f);
        return _host;
    }

    private void Quit()
    {
        // Clearing the field keeps Dispose from disposing the same host again.
        _host!.Dispose();
        _host = null;
    }

    /// <summary>
    /// The alive checks come first, so once the tutorial has removed its dialog this gives false
    /// without asking the text whether it is active.
    /// </summary>
    private bool IsDialogUp => Tutorial.Animation.IsAlive && Tutorial.Dialog.IsAlive && Tutorial.Text.GameObject.ActiveInHierarchy;

    private void TapScreen(float x, float y)
    {
        // World positions count y from the opposite screen edge to Backend.Tap, so y is flipped:
        // 300 on a screen 1000 high becomes 700. Two frames then pass before the caller looks at
        // the result.
        Backend.Tap(x, Application.ScreenHeight - y);
        _host!.Step(1 / 60f);
        _host.Step(1 / 60f);
    }

    private void TapDialog()
    {
        var rect = Tutorial.Text.RectTransform!.GetWorldRect();
        TapScreen(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }

    // A window the tutorial holds open must not show a close button that does nothing.
    private void AssertHeldWindowsOfferNoDeadClose()
    {
        foreach (var window in GameObject.FindAll<Window>())
        {
            // Anything but Close counts as showing, so a locked window that is still on its way in
            // or out is checked too.
            if (!window.IsLocked || window.State == StateWindow.Close)
                continue;
            _heldWindowsSeen++;
            foreach (var close in window.GetComponentsInChildren<CloseWindowButton>(includeInactive: true))
                Assert.False(close.GameObject.ActiveInHierarchy, $"{window.Name} is held but shows its close button.");
        }
    }

    /// <summary>
    /// Counts sightings, not windows: one held through three taps of the hand adds three. The first
    /// test requires more than zero, since otherwise the close button check could pass without
    /// having met a held window.
    /// </summary>
    private int _heldWindowsSeen;

    private void ReadPage()
    {
        // The tag marks where the untyped, transparent rest of the page begins, so the page is
        // whole once it is gone. The wait gives up silently after 600 frames, ten seconds.
        for (var frames = 0; frames < 600 && Tutorial.Text.Text.Contains("<alpha=#00>"); frames++)
            _host!.Step(1 / 60f);
    }

    /// <summary>Taps what a player would: the dialog while it talks, the fingertip of the hand while it points.</summary>
    private List<string> PlayUntil(Func<bool> done, int maxTaps = 60)
    {
        var read = new List<string>();
        // Bounded by taps and by time, so a tutorial that stops leading fails instead of hanging.
        for (var (taps, rounds) = (0, 0); taps < maxTaps && rounds < 400 && !done(); rounds++)
        {
            // The hand wins when both show: the tap goes to the fingertip, and the dialog's page
            // is not added to the list.
            if (Tutorial.Hand.IsAlive && Tutorial.Hand.GameObject.ActiveInHierarchy)
            {
                AssertHeldWindowsOfferNoDeadClose();
                var tip = Tutorial.Hand.Transform.Position;
                _host!.StepSeconds(0.5, 1 / 60f);
                TapScreen(tip.X, tip.Y);
                taps++;
            }
            else if (IsDialogUp && Tutorial.TextDialog.IsShowing)
            {
                // A player reads the page as it types, then one tap turns it.
                ReadPage();
                // Taken after ReadPage, so the entry is the finished page without the transparency
                // tag, and the tap below turns the page instead of completing it.
                read.Add(Tutorial.Text.Text);
                TapDialog();
                taps++;
            }
            else
            {
                // Waiting uses up a round but no tap. With nothing to tap at all, 400 rounds of a
                // quarter second give up after 100 seconds.
                _host!.StepSeconds(0.25, 1 / 60f);
            }
        }
        // The condition runs before each round and once more here, so it must stand being asked
        // repeatedly.
        Assert.True(done(), $"The tutorial did not get there, it is at {Step(Tutorial.Beginner)}; pages read: {string.Join(" | ", read)}");
        return read;
    }

    /// <summary>
    /// Reads the file afresh from disk. Call it after Quit, because disposing the host is what
    /// writes the progress.
    /// </summary>
    private GameInfoStateData Saved() => new LocalSaveLoad<GameInfoStateData>("saved.data.tolv", new FileSaveLoad(_folder)).Load();

    /// <summary>
    /// Id 5 is the power room and 6 the water room, whose content item 1 is the pump.
    /// </summary>
    private static Game.Core.World.Rooms.RoomState Room(int id) => Info.World.Business.Rooms.GetItem(id)!;
    private static Game.Core.World.Washing.WashingBoxState SecondBox => Info.World.Business.CarWashes.GetItem(1)!.WashingBoxes.GetItem(2)!;

    /// <summary>
    /// Plays the lesson in two legs, up to the start of the second box's build and then to the end
    /// of the sequence, and compares the pages of each leg in order. The restart at the end proves
    /// that completion was read back from the save.
    /// </summary>
    [Fact]
    public void A_new_player_is_greeted_opens_the_utility_rooms_buys_a_pump_builds_a_second_box_and_the_finished_tutorial_is_saved()
    {
        Start();
        var beginner = Tutorial.Beginner;
        var completions = 0;
        // Subscribed before the first tap, so completing twice would count 2 and fail.
        Info.TutorialInfo.Completed += () => completions++;
        var windows = Parts.Get<GameSceneObjects>().Windows!;
        Assert.True(beginner.IsRunning);
        Assert.True(Tutorial.BlockPanel.ActiveSelf);
        Assert.True(IsDialogUp);
        // The greeting types itself out one character a frame.
        Assert.StartsWith("W", Tutorial.Text.Text);
        Assert.Contains("<alpha=#00>", Tutorial.Text.Text);

        var read = PlayUntil(() => SecondBox.BuildTimer.IsActive, 200);
        AssertPages(
        [
            "Welcome to <b>Foam Street</b>!", "Cars drive in", "Every washing box runs on energy and water.", "Let's open it!", "The Power Station opens",
            "No clean car without water!", "Your Pump House is open!", "A <b>Water Pump</b>", "Well done!", "This is your car wash.", "A second box",
        ], read);
        Assert.True(Room(5).IsOpen);
        Assert.True(Room(6).IsOpen);
        Assert.True(Room(6).Content.GetItem(1)!.IsOpen);
        Assert.All(new Window[] { windows.RoomWindow, windows.RoomOpeningWindow, windows.WashBoxOpeningWindow }, w => Assert.False(w.IsLocked));
        Assert.True(_heldWindowsSeen > 0);
        // ActiveSelf asks for the button's own flag, which must be on again after the lesson hid
        // it, whether or not the window around it is showing.
        Assert.All(windows.RoomWindow.GetComponentsInChildren<CloseWindowButton>(includeInactive: true), close => Assert.True(close.GameObject.ActiveSelf));

        read = PlayUntil(() => !beginner.IsAlive);
        AssertPages(["Your new box", "Tap an open box", "That's all"], read);
        Assert.All(new Window[] { windows.RoomWindow, windows.RoomOpeningWindow, windows.WashBoxOpeningWindow }, w => Assert.Equal(StateWindow.Close, w.State));
        Assert.True(Info.TutorialInfo.IsTutorialCompleted);
        Assert.Equal(1, completions);
        Assert.False(Tutorial.BlockPanel.ActiveSelf);
        Assert.False(Tutorial.Hand.GameObject.ActiveSelf);
        Assert.False(IsDialogUp);

        // The box's timer started at the end of the first leg; these sixteen seconds must be
        // enough for it to run out.
        _host!.StepSeconds(16, 1 / 30f);
        Assert.True(SecondBox.IsOpen);
        Assert.Equal(0, _host.ErrorCount);

        Quit();
        Assert.True(Saved().TutorialInfo.IsTutorialCompleted);
        Start();
        Assert.False(Tutorial.Beginner.IsAlive && Tutorial.Beginner.IsRunning);
        Assert.False(Tutorial.BlockPanel.ActiveSelf);
        Assert.False(IsDialogUp);
    }

    /// <summary>
    /// With Ten or Max chosen, a plain purchase could take the pump past level 1. The lesson must
    /// buy exactly one level, leave the stored choice alone and give the toggle back afterwards.
    /// </summary>
    [Theory]
    [InlineData(Tolv.UI.Buttons.BuyAmount.Ten)]
    [InlineData(Tolv.UI.Buttons.BuyAmount.Max)]
    public void A_player_who_buys_many_levels_at_once_is_led_to_buy_one_pump_and_keeps_the_choice(Tolv.UI.Buttons.BuyAmount amount)
    {
        Start();
        var setting = Tolv.UI.Buttons.BuyAmountSetting.Load();
        setting.Choice = amount;
        var display = Parts.Get<GameSceneObjects>().Windows!.RoomWindow.ContentTab.SelectedContentDisplay;
        // Latched by the condition below, which PlayUntil asks before each round: a single
        // sighting fails the test even if the toggle is hidden later.
        var toggleSeen = false;

        PlayUntil(() =>
        {
            // While the tutorial leads the purchase, the window shows no ×10 or ×Max toggle beside its button.
            if (Tutorial.Hand.IsAlive && Tutorial.Hand.GameObject.ActiveInHierarchy && Parts.Get<GameSceneObjects>().Windows!.RoomWindow.State != StateWindow.Close)
                toggleSeen |= display.AmountToggle.ActiveInHierarchy;
            return SecondBox.BuildTimer.IsActive;
        }, 200);
        Assert.False(toggleSeen, "The tutorial leads to one purchase while the toggle offers many.");
        Assert.Equal(1, Room(6).Content.GetItem(1)!.Upgrade.Level.Value);
        Assert.Equal(amount, setting.Choice);
        Assert.True(display.AmountToggle.ActiveSelf);
        Assert.Equal(0, _host!.ErrorCount);
    }

    /// <summary>
    /// Each row pairs a moment to quit with the page that must open the next run. Quitting once the
    /// power room is ordered, for example, resumes at the water page, not at the greeting.
    /// </summary>
    [Theory]
    [InlineData("greeting", "Welcome to <b>Foam Street</b>!")]
    [InlineData("first page read", "Cars drive in")]
    [InlineData("power room ordered", "No clean car without water!")]
    [InlineData("pump bought", "This is your car wash.")]
    [InlineData("box ordered", "Tap an open box")]
    public void A_player_who_quits_in_the_middle_comes_back_to_the_first_step_not_yet_done(string quitAfter, string firstPage)
    {
        Start();
        if (quitAfter == "greeting")
        {
            // A tap while the first page types shows it whole; it is not read yet.
            TapDialog();
            Assert.StartsWith("Welcome", Tutorial.Text.Text);
        }
        else if (quitAfter == "first page read")
        {
            // The first page is typed out so that the tap turns it. The second is read but not
            // tapped, so it still counts as not done and comes back after the restart.
            ReadPage();
            TapDialog();
            ReadPage();
            Assert.StartsWith("Cars drive in", Tutorial.Text.Text);
        }
        else
            PlayUntil(Checkpoint(quitAfter), 200);
        Quit();
        Assert.False(Saved().TutorialInfo.IsTutorialCompleted);

        // Time passes while no game runs, so the second run begins five seconds after the first
        // one ended.
        _clock.Advance(TimeSpan.FromSeconds(5));
        Start();
        Assert.True(Tutorial.Beginner.IsRunning);
        var read = PlayUntil(() => Info.TutorialInfo.IsTutorialCompleted, 200);
        Assert.StartsWith(firstPage, read[0]);
        // Depending on where the player quit, the box may be finished or still building when the
        // lesson ends.
        Assert.True(SecondBox.IsOpen || SecondBox.BuildTimer.IsActive);
        Assert.True(Room(6).Content.GetItem(1)!.IsOpen);
        Assert.Equal(0, _host!.ErrorCount);
    }

    [Fact]
    public void A_skipped_tutorial_clears_the_screen_counts_as_finished_and_stays_finished()
    {
        Start();
        Assert.True(IsDialogUp);
        Tutorial.Skip();
        // The skip has a single frame to clear the screen; a slow fade would fail the checks
        // below.
        _host!.Step(1 / 60f);

        Assert.True(Info.TutorialInfo.IsTutorialCompleted);
        Assert.False(Tutorial.Beginner.IsAlive);
        Assert.False(IsDialogUp);
        Assert.False(Tutorial.BlockPanel.ActiveSelf);
        Assert.False(Tutorial.Hand.GameObject.ActiveSelf);
        Quit();
        Assert.True(Saved().TutorialInfo.IsTutorialCompleted);
    }

    [Fact]
    public void A_player_who_looks_into_the_power_room_while_the_water_room_builds_is_not_held_there_and_is_led_on_to_the_pump()
    {
        Start();
        var windows = Parts.Get<GameSceneObjects>().Windows!;
        var power = Parts.Get<GameSceneObjects>().RoomSites.Single(s => s.Room.Id == 5).Selectable!;
        // The water room's build has just started here, while the power room, ordered earlier, may
        // still be under way.
        PlayUntil(() => Room(6).Improvement.Upgrade.UpgradeTimer.IsActive, 200);
        // The player closes the build window of the water room each time it shows and, once the power room stands, taps
        // it while the water room is still being built.
        while (!Room(5).IsOpen)
        {
            if (windows.RoomOpeningWindow.State == StateWindow.Open)
                windows.RoomOpeningWindow.Close();
            _host!.StepSeconds(0.2, 1 / 30f);
        }
        // The loop's last step may have brought the window up again after it was closed.
        if (windows.RoomOpeningWindow.State == StateWindow.Open)
            windows.RoomOpeningWindow.Close();
        _host!.StepSeconds(0.4, 1 / 30f);
        power.Select();
        _host.StepSeconds(0.4, 1 / 30f);
        Assert.Same(Room(5), windows.RoomWindow.Current);
        Assert.False(Room(6).IsOpen);

        // Plays the remaining build time plus two seconds, so the tutorial has had its chance to
        // react to the finished water room before the checks.
        _host.StepSeconds(Room(6).Improvement.Upgrade.UpgradeTimer.LeftTime + 2, 1 / 30f);
        Assert.True(Room(6).IsOpen);
        // The power room's window is still the player's: not locked, and nothing of it is pointed at.
        Assert.Same(Room(5), windows.RoomWindow.Current);
        Assert.False(windows.RoomWindow.IsLocked, "The tutorial locked the power room's window.");
        Assert.False(Tutorial.Hand.GameObject.ActiveInHierarchy, "The hand points into the power room's window.");

        // Closing the window hands the lead back: within 1.5 seconds the tutorial must open the
        // water room's window by itself.
        windows.RoomWindow.Close();
        _host.StepSeconds(1.5, 1 / 30f);
        Assert.Same(Room(6), windows.RoomWindow.Current);
        PlayUntil(() => Room(6).Content.GetItem(1)!.IsOpen);
        PlayUntil(() => windows.RoomWindow.State == StateWindow.Close);
        Assert.False(windows.RoomWindow.IsLocked);
        Assert.Equal(0, _host.ErrorCount);
    }

    /// <summary>
    /// An unknown name throws here, before any play. The returned conditions look the state up at
    /// each call; the two dialog moments are missing because the test plays them by hand.
    /// </summary>
    private static Func<bool> Checkpoint(string name) => name switch
    {
        "power room ordered" => () => Room(5).Improvement.Upgrade.UpgradeTimer.IsActive,
        "pump bought" => () => Room(6).Content.GetItem(1)!.IsOpen,
        "box ordered" => () => SecondBox.BuildTimer.IsActive,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    /// <summary>
    /// Follows Current down through nested sequences for the failure message: part A holding part B
    /// gives "A &gt; B", and a sequence that is gone or has no current part gives "nothing".
    /// </summary>
    private static string Step(Game.Tutorial.Common.SequenceTutorial? sequence) =>
        sequence is { IsAlive: true, Current: { } part } ? part.GameObject.Name + (part is Game.Tutorial.Common.SequenceTutorial inner ? " > " + Step(inner) : "") : "nothing";

    private static void AssertPages(string[] openings, List<string> read)
    {
        // Comparing the counts first catches an extra or missing page, prints what was read and
        // keeps the index below in range. Openings are matched as prefixes, so the rest of a page
        // may change freely.
        Assert.True(openings.Length == read.Count, $"Read: {string.Join(" | ", read)}");
        for (var i = 0; i < openings.Length; i++)
            Assert.StartsWith(openings[i], read[i]);
    }
}
