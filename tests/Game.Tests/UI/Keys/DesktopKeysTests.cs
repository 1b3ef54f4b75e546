/*
 * Boots the whole game on a headless backend and plays it with key presses and taps, checking
 * which windows are open, where the camera stands and whether the host has shut down. Each test
 * calls Boot first, since Host and Backend are unusable before it. Press and Tap then send one
 * input and step the game, so an assertion after them sees the settled result. Open is the window
 * list with the topmost last, and comparing it whole also catches a window that should not be
 * there.
 */
using Game.UI.Windows.Tutorial;
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Game.Purchasing.UI;
using Game.Scenes;
using Game.Tests.Support;
using Game.UI.Keys;
using Game.UI.Settings;
using Game.UI.Windows;
using Game.UI.Windows.Missions;
using Microsoft.Extensions.Time.Testing;
using Tolv.Ads.Networks.HouseBreak;
using Tolv.UI.Windows;

namespace Game.Tests.UI.Keys;

/// <summary>The real game, headless, played from the keyboard.</summary>
public sealed class DesktopKeysTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("keys-game-").FullName;
    /// <summary>
    /// The clock is faked and set to UTC in the constructor, so neither the machine's date nor its
    /// time zone can change what the game does.
    /// </summary>
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
    private GameHost? _host;

    public DesktopKeysTests() => _clock.SetLocalTimeZone(TimeZoneInfo.Utc);

    public void Dispose()
    {
        _host?.Dispose();
        // Comes after the host is disposed, because disposing saves the game into this folder.
        Directory.Delete(_folder, recursive: true);
    }

    private GameHost Host => _host!;
    private HeadlessBackend Backend => (HeadlessBackend)Host.Backend;
    /// <summary>
    /// Looked up in the scene on each use, so it needs a booted host and is not tied to an earlier
    /// scene.
    /// </summary>
    private static DesktopKeys Keys => GameObject.FindFirst<DesktopKeys>()!;
    private static IReadOnlyList<Window> Open => WindowActivity.Instance!.Windows;

    /// <summary>
    /// Pass false for skipTutorial to leave the tutorial running, which holds back most of the
    /// keys.
    /// </summary>
    private void Boot(bool skipTutorial = true)
    {
        _host = GameBoot.Start(_clock, _folder, 5);
        if (skipTutorial)
            Parts.Get<TutorialObjects>().Skip();
        // The preload screen fades away once the scene is initialised.
        _host.StepSeconds(1.5, 1 / 30f);
    }

    private void Press(Key key)
    {
        Backend.PressKey(key);
        // 0.6 seconds at 30 frames a second is 18 frames, enough for a window to finish opening or
        // closing before the next assertion.
        Host.StepSeconds(0.6, 1 / 30f);
    }

    /// <summary>
    /// Taps a place on the screen, not the component itself, so whatever lies on top at that place
    /// receives it.
    /// </summary>
    private void Tap(Component target)
    {
        var center = ((RectTransform)target.Transform).GetWorldRect().Center;
        // The rect and the backend count Y from opposite edges of the screen: a centre at Y 100 on
        // a screen 1000 high is tapped at 900.
        Backend.Tap(center.X, Application.ScreenHeight - center.Y);
        Host.StepSeconds(0.6, 1 / 30f);
    }

    [Fact]
    public void Esc_closes_the_windows_from_the_top_and_on_the_street_asks_once_before_quitting()
    {
        Boot();
        var settings = Parts.Get<SettingsWindows>();
        Tap(settings.GearButton);
        Tap(settings.LanguageButton);
        Assert.Equal([settings.SettingsWindow, settings.LanguageWindow], Open);

        // The language window was opened last and lies on top, so it goes first and the settings
        // stay.
        Press(Key.Escape);
        Assert.Equal([settings.SettingsWindow], Open);
        Press(Key.Escape);
        Assert.Empty(Open);
        Assert.Equal(StateWindow.Close, settings.SettingsWindow.State);

        Press(Key.Escape);
        var quit = Keys.QuitWindow;
        Assert.Equal([quit], Open);
        Assert.Equal(StateWindow.Open, quit.State);
        // Esc again is "stay", as is the Stay button.
        Press(Key.Escape);
        Assert.Empty(Open);
        Assert.False(Host.IsShutDown);

        // The last Esc dismissed the question, so it has to be asked again before its Quit button
        // can be tapped.
        Press(Key.Escape);
        Tap(quit.QuitButton);
        Assert.True(Host.IsShutDown);
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void While_an_ad_covers_the_screen_the_keys_leave_the_windows_under_it_alone_and_Esc_is_the_ads_own_button()
    {
        Boot();
        var screens = Parts.Get<BonusScreens>();
        var bonus = Game.Core.GameInfo.Instance!.Purchases.AdsBonuses.TemporaryMoneyBonus;
        var card = GameObject.FindFirst<HouseBreakPanel>()!;
        Tap(screens.OpenTemporaryBonusButton);
        var window = screens.TemporaryBonusWindow;
        Assert.Equal([window], Open);

        // Before its end Esc skips the ad: nothing is granted, and the window that asked for it stays.
        Tap(screens.TemporaryWatchButton);
        Assert.True(card.IsShowing);
        // On the street F opens the fleet window and H the key table. Under the ad both must do
        // nothing, which the window list below confirms.
        Press(Key.F);
        Press(Key.H);
        Press(Key.Escape);
        Assert.False(card.IsShowing);
        Assert.False(bonus.Timer.IsActive);
        Assert.Equal([window], Open);
        Assert.Equal(StateWindow.Open, window.State);

        // Watched to the end, Esc closes the ad, and only the ad. The watch button is ready again within a second.
        Host.StepSeconds(1.2, 1 / 30f);
        Tap(screens.TemporaryWatchButton);
        // The half second on top of the ad's length makes sure its end has passed, so the same Esc
        // that skipped the ad before now earns the bonus.
        Host.StepSeconds(HouseBreakPanel.DefaultSeconds + 0.5, 1 / 30f);
        Assert.True(card.IsWatched);
        Press(Key.Escape);
        Assert.False(card.IsShowing);
        Assert.True(bonus.Timer.IsActive);
        Assert.Equal([window], Open);
        // One Esc must not act twice, closing the ad and then asking to quit as well.
        Assert.Equal(StateWindow.Close, Keys.QuitWindow.State);

        Press(Key.Escape);
        Assert.Empty(Open);
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void Enter_confirms_the_quit_question()
    {
        Boot();
        Press(Key.Escape);
        Assert.Equal(StateWindow.Open, Keys.QuitWindow.State);
        Press(Key.Enter);
        Assert.True(Host.IsShutDown);
    }

    [Fact]
    public void Window_keys_open_their_window_on_the_street_close_it_when_on_top_and_leave_other_windows_alone()
    {
        Boot();
        // A closed window's object may be inactive, so the searches by type have to include
        // inactive objects.
        var cases = new (Key Key, Window Window)[]
        {
            (Key.F, Parts.Get<FleetWindowsLayout>().FleetWindow),
            (Key.M, GameObject.FindFirst<MissionsWindow>(includeInactive: true)!),
            (Key.S, GameObject.FindFirst<Game.Purchasing.UI.Windows.InGameStore.InGameStoreWindow>(includeInactive: true)!),
            (Key.G, Parts.Get<SettingsWindows>().SettingsWindow),
        };
        foreach (var (key, window) in cases)
        {
            Press(key);
            Assert.True(window.State == StateWindow.Open, $"{key} did not open {window.GameObject.Name}");
            Assert.Equal([window], Open);
            // Another window's key does not stack its window over this one.
            var other = cases.First(c => c.Key != key);
            // The first case with a different key is pressed: M while the fleet window is open, F
            // for the other three.
            Press(other.Key);
            Assert.Equal([window], Open);
            Press(key);
            Assert.Empty(Open);
            Assert.Equal(StateWindow.Close, window.State);
        }

        // The key table opens over any window and closes with its own keys.
        Press(Key.G);
        Press(Key.H);
        Assert.Equal([Parts.Get<SettingsWindows>().SettingsWindow, Keys.KeyTable], Open);
        // H opened the table and F1 closes it, so both keys belong to it. The settings window
        // below must survive.
        Press(Key.F1);
        Assert.Equal([Parts.Get<SettingsWindows>().SettingsWindow], Open);
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void Number_keys_fly_to_the_car_washes_and_held_arrows_pan_the_street()
    {
        Boot();
        var camera = Parts.Get<GameSceneObjects>().Camera;
        var targets = Parts.Get<GameSceneObjects>().CarWashSelectables.Select(s => s.CameraTargetPoint!.Position).ToArray();
        Assert.True(targets.Length >= 2);
        var height = camera.Transform.Position.Y;
        var size = camera.OrthographicSize;
        // Digit2 stands for index 1 and Digit1 for index 0. Going to the second car wash first
        // gives Digit1 a distance to fly back.
        foreach (var (key, index) in new[] { (Key.Digit2, 1), (Key.Digit1, 0) })
        {
            Press(key);
            var at = camera.Transform.Position;
            // Only X and Z are compared with the target, to within half a unit, because a flight
            // keeps the camera's own height, checked on the next line.
            Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(targets[index].X, targets[index].Z)) < 0.5f, $"{key}: the camera stopped at {at}, not at {targets[index]}");
            Assert.Equal(height, at.Y, 3);
        }
        // Flights keep the player's zoom.
        Assert.Equal(size, camera.OrthographicSize, 3);

        // A ground point in the middle of the screen: panning right moves it left on the screen, up moves it down.
        foreach (var (key, screenShift) in new[] { (Key.Right, new Vector2(-1, 0)), (Key.A, new Vector2(1, 0)), (Key.W, new Vector2(0, -1)), (Key.Down, new Vector2(0, 1)) })
        {
            var middle = camera.ScreenPointToRay(new Vector2(Application.ScreenWidth, Application.ScreenHeight) / 2);
            // Solves origin.Y + t * direction.Y = 0 for the point where the ray meets the ground:
            // from height 20 with a direction Y of -0.5, t is 40. It is worked out anew for each
            // key, since the previous pan has moved the camera.
            var ground = middle.GetPoint(-middle.Origin.Y / middle.Direction.Y);
            Backend.HoldKey(key, 10);
            Host.StepSeconds(1, 1 / 30f);
            var moved = camera.WorldToScreenPoint(ground);
            var shift = new Vector2(moved.X, moved.Y) - new Vector2(Application.ScreenWidth, Application.ScreenHeight) / 2;
            // The dot product of two unit vectors is the cosine of the angle between them, so
            // above 0.9 means within about 26 degrees of the expected direction. The length check
            // below keeps a tiny drift from passing.
            Assert.True(Vector2.Dot(Vector2.Normalize(shift), screenShift) > 0.9f, $"{key} moved the street by {shift}");
            Assert.True(shift.Length() > 40, $"{key} moved the street by only {shift}");
        }
    }

    [Fact]
    public void While_the_tutorial_talks_only_space_and_enter_work_and_they_turn_its_pages()
    {
        Boot(skipTutorial: false);
        var tutorial = Parts.Get<TutorialObjects>();
        Assert.True(tutorial.Beginner.IsRunning);
        // Gives the tutorial time to put its first text up before it is read.
        Host.StepSeconds(3, 1 / 30f);
        var first = tutorial.Text.Text;
        Assert.False(string.IsNullOrEmpty(first));

        var camera = Parts.Get<GameSceneObjects>().Camera;
        var size = camera.OrthographicSize;
        // Minus comes twice on purpose: if zooming worked, one Plus and one Minus could cancel out
        // and leave the size as it was.
        foreach (var key in new[] { Key.Escape, Key.F, Key.G, Key.H, Key.Digit2, Key.Plus, Key.Minus, Key.Minus })
            Press(key);
        Assert.Empty(Open);
        Assert.Equal(size, camera.OrthographicSize, 3);
        Assert.Equal(first, tutorial.Text.Text);

        Press(Key.Space);
        Press(Key.Enter);
        // The next text needs time to come up before it is compared with the first.
        Host.StepSeconds(3, 1 / 30f);
        Assert.NotEqual(first, tutorial.Text.Text);
        Assert.Equal(0, Host.ErrorCount);
    }
}
