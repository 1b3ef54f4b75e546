/*
 * Runs the game's real scene list without a display and checks that state, scene objects and input
 * agree. Start creates a host on the test's folder and steps it until the game scene reports
 * itself loaded; calling it again after disposing the host acts as a restart from the saved file.
 * Tests change the state through Info or send input through the backend, step frames, and then
 * read labels, badges and timers. Info and Parts are looked up statically, so objects fetched
 * before a restart must be fetched again after it.
 */
using Game.UI.Windows.Tutorial;
using Game.Tests.Support;
using Game.UI.Display;
using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Scenes;
using Microsoft.Extensions.Time.Testing;

namespace Game.Tests.World;

/// <summary>The real two scenes, headless, from an empty data folder: cars are washed and pay, and a restart resumes.</summary>
public sealed class WholeGameTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("whole-game-").FullName;
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
    /// <summary>
    /// Held in a field so that Dispose can close the host when an assertion fails midway. A test
    /// that disposes it early sets this to null, which keeps it from being disposed twice.
    /// </summary>
    private GameHost? _host;

    public WholeGameTests() => _clock.SetLocalTimeZone(TimeZoneInfo.Utc);

    public void Dispose()
    {
        _host?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Returns once the game is playable, after at least half a second of game time. That time runs
    /// down washes and builds too, so tests give ranges for what is left after a restart.
    /// </summary>
    private GameHost Start()
    {
        _host = new GameHost(
            new HeadlessBackend(_clock, _clock.Advance),
            new HostOptions { DataPath = _folder, RethrowErrors = true, Seed = 11, Scenes = GameScenes.BuildList(new InlineTaskScheduler()) });
        // The lookup may still find the scene objects of an earlier game. Remembering them lets
        // IsStarted tell the new scene from the old one.
        var before = Parts.Find<GameSceneObjects>();
        _host.LoadScene(0);
        // The preload screen, the scene load behind it and the frame-spread initialisation.
        for (var i = 0; i < 600 && !IsStarted(before); i++)
            _host.Step(1 / 30f);
        Assert.True(IsStarted(before), "The game scene never finished initialising.");
        // The preload screen fades out over the running game.
        _host.StepSeconds(0.5, 1 / 30f);
        return _host;
    }

    private static bool IsStarted(GameSceneObjects? before) => Parts.Find<GameSceneObjects>() is { } last && !ReferenceEquals(last, before) && last.World.IsLoaded;

    /// <summary>
    /// Reads the current instance on each use, so after a restart it gives the new game's state.
    /// </summary>
    private static GameInfo Info => GameInfo.Instance ?? throw new InvalidOperationException("No game state.");

    [Fact]
    public void A_new_game_washes_cars_for_money_and_a_restart_resumes_it()
    {
        var host = Start();
        var objects = Parts.Get<GameSceneObjects>();
        var money = Info.World.Currency.Money;
        var firstBox = Info.World.Business.CarWashes.GetItem(1)!.WashingBoxes.GetItem(1)!;
        Assert.True(firstBox.IsOpen);
        var startMoney = money.Value;

        host.StepSeconds(180, 1 / 30f);

        // One open box of 8 seconds: about 20 washes in three minutes, each paying the box's price.
        var washed = firstBox.ServicedVisitorsCounter.Value;
        // 180 / 8 = 22.5 is the most a single box can reach; the lower bound leaves room for the
        // gaps between cars.
        Assert.InRange(washed, 12, 24);
        Assert.Equal(startMoney + washed * firstBox.WashPrice.Value, money.Value, 6);
        // The slack allows for cars still on their way: 20 washes need at least 18 cars sent and
        // 16 gone from the street.
        Assert.True(objects.CarsSender.SentCount >= washed - 2, $"{objects.CarsSender.SentCount} cars sent for {washed} washes.");
        Assert.True(objects.EndWays.LeftCount >= washed - 4, $"Only {objects.EndWays.LeftCount} cars left the street after {washed} washes.");
        Assert.Equal(money.Value.ToString("0"), objects.MoneyLabel.Text);
        Assert.Equal("0", objects.GemsLabel.Text);
        Assert.Equal(UtilityDisplay.Markup(0, 0), objects.EnergyLabel.Text);
        var clock = Info.World.WorldTime.Value;
        Assert.Equal($"{clock.Hour:00}:{clock.Minute:00}", objects.ClockLabel.Text);
        Assert.Equal(0, host.ErrorCount);

        // The figures are copied now because the state objects belong to the host that is about to
        // be disposed.
        var savedMoney = money.Value;
        var savedWashes = washed;
        var wasRunning = firstBox.ServiceTimer.IsActive;
        var savedLeft = firstBox.ServiceTimer.LeftTime;
        // The test asks for no save itself. The file, and the equal figures after the restart,
        // have to come from play and from closing the host.
        host.Dispose();
        _host = null;
        Assert.True(File.Exists(Path.Combine(_folder, "saved.data.tolv")));

        _clock.Advance(TimeSpan.FromSeconds(30));
        Start();
        var box = Info.World.Business.CarWashes.GetItem(1)!.WashingBoxes.GetItem(1)!;
        Assert.Equal(savedMoney, Info.World.Currency.Money.Value, 6);
        Assert.Equal(savedWashes, box.ServicedVisitorsCounter.Value);
        // A wash saved as running carries on from where it was (it only counts down while the game runs).
        if (wasRunning)
            Assert.InRange(box.ServiceTimer.LeftTime, 0, savedLeft);
    }

    [Fact]
    public void A_click_on_a_busy_box_shortens_its_wash_and_neither_a_drag_nor_a_click_on_the_interface_does()
    {
        var host = Start();
        Parts.Get<TutorialObjects>().Skip();
        var objects = Parts.Get<GameSceneObjects>();
        var backend = (HeadlessBackend)host.Backend;
        var box = Info.World.Business.CarWashes.GetItem(1)!.WashingBoxes.GetItem(1)!;
        // The same box seen from both sides: the state is looked up by ids that start at 1, the
        // scene by list positions that start at 0.
        var bay = objects.CarWashes.Items[0].Places[0].WashingBox;
        Assert.True(box.ServiceTimer.IsActive, "The loaded box is not washing.");
        var screen = objects.Camera.WorldToScreenPoint(bay.Transform.Position + new System.Numerics.Vector3(0, 1.5f, 0));
        var x = screen.X;
        // Screen points count upwards from the bottom and taps downwards from the top. On a screen
        // 1080 high, a point at 300 is tapped at 780.
        var y = Application.ScreenHeight - screen.Y;

        var before = box.ServiceTimer.LeftTime;
        backend.Tap(x, y);
        host.Step(1 / 60f);
        host.Step(1 / 60f);
        Assert.Equal(1, objects.Tap.SelectedCount);
        // The click takes off one second and the two frames another 0.033, about 1.033 in all.
        Assert.InRange(before - box.ServiceTimer.LeftTime, 1.0, 1.1);

        before = box.ServiceTimer.LeftTime;
        backend.Drag(x, y, x + 120, y + 60);
        for (var i = 0; i < 10; i++)
            host.Step(1 / 60f);
        Assert.Equal(1, objects.Tap.SelectedCount);
        // Ten frames account for 0.17 seconds. A drag mistaken for a click would bring this above
        // 1.
        Assert.InRange(before - box.ServiceTimer.LeftTime, 0, 0.5);

        // A click that lands on the interface is the interface's, even with the box behind it.
        var canvas = GameObject.FindFirst<Engine.UI.Canvas>()!;
        var cover = new GameObject("Cover", canvas.Transform, rect: true);
        cover.RectTransform!.Stretch();
        cover.AddComponent<Engine.UI.Image>();
        // One frame passes with the cover in place before the tap, so the interface has taken it
        // in.
        host.Step(1 / 60f);
        before = box.ServiceTimer.LeftTime;
        backend.Tap(x, y);
        host.Step(1 / 60f);
        host.Step(1 / 60f);
        Assert.Equal(1, objects.Tap.SelectedCount);
        Assert.InRange(before - box.ServiceTimer.LeftTime, 0, 0.5);
    }
    [Fact]
    public void A_build_started_through_the_state_shows_its_time_over_the_site_and_then_the_open_box()
    {
        var host = Start();
        var objects = Parts.Get<GameSceneObjects>();
        var carWash = Info.World.Business.CarWashes.GetItem(2)!;
        var box = Info.World.Business.CarWashes.GetItem(1)!.WashingBoxes.GetItem(2)!;
        var bay = objects.CarWashes.Items[0].Places.Single(p => p.Id == 2).WashingBox;
        // Badges are found by the name of their game object; Single fails if that name is missing
        // or used twice.
        var boxBadge = objects.BuildTimers.Single(b => b.GameObject.Name == "BuildTimer.Box 2");
        var washBadge = objects.BuildTimers.Single(b => b.GameObject.Name == "BuildTimer.CarWash 2");
        GameObject Part(string name) => bay.Transform.Find(name)!.GameObject;
        Assert.False(box.IsOpen);
        Assert.True(Part("Construction").ActiveSelf);
        Assert.False(Part("Equipment").ActiveSelf);
        Assert.False(boxBadge.IsShown);
        Assert.False(washBadge.IsShown);

        box.Build();
        carWash.Build();
        host.Step(1 / 30f);
        Assert.True(boxBadge.IsShown);
        // Seconds are rounded up: after one frame 14.97 seconds are left and 15 is shown.
        Assert.Equal("00m : 15s", boxBadge.Text);
        Assert.True(washBadge.IsShown);
        Assert.Equal("05m : 00s", washBadge.Text);

        host.StepSeconds(6.5, 1 / 30f);
        // 6.53 of the 15 seconds have passed, so 8.47 are left and 09 is shown.
        Assert.Equal("00m : 09s", boxBadge.Text);
        Assert.False(box.IsOpen);

        // Brings the total to about 16.5 seconds, past the box's 15 but far short of the car
        // wash's 300.
        host.StepSeconds(10, 1 / 30f);
        Assert.True(box.IsOpen);
        Assert.False(boxBadge.IsShown);
        Assert.False(Part("Construction").ActiveSelf);
        Assert.True(Part("Equipment").ActiveSelf);
        Assert.True(Part("Building").ActiveSelf);
        // The car wash's build goes on, and its lot stays fenced until it ends.
        Assert.True(washBadge.IsShown);
        Assert.False(carWash.IsOpen);
        Assert.True(objects.CarWashes.Items[1].Transform.Find("ClosedSite")!.GameObject.ActiveSelf);
        Assert.False(objects.CarWashes.Items[0].Transform.Find("ClosedSite")!.GameObject.ActiveSelf);
        Assert.Equal(0, host.ErrorCount);
    }
    [Fact]
    public void A_build_saved_while_running_goes_on_after_a_restart_and_ends_in_the_open_box()
    {
        var host = Start();
        Info.World.Business.CarWashes.GetItem(1)!.WashingBoxes.GetItem(2)!.Build();
        host.StepSeconds(2, 1 / 30f);
        host.Dispose();
        _host = null;

        _clock.Advance(TimeSpan.FromSeconds(5));
        host = Start();
        var objects = Parts.Get<GameSceneObjects>();
        var box = Info.World.Business.CarWashes.GetItem(1)!.WashingBoxes.GetItem(2)!;
        var badge = objects.BuildTimers.Single(b => b.GameObject.Name == "BuildTimer.Box 2");
        Assert.True(box.BuildTimer.IsActive, "The running build was lost on the restart.");
        // 15 - 2 played - 5 away leaves 8 seconds, less the frames that Start runs. A build that
        // ignored the time away would have about 5 seconds more.
        Assert.InRange(box.BuildTimer.LeftTime, 5, 8.5);
        Assert.True(badge.IsShown);

        // Nine seconds exceed the 8.5 allowed above, so the build must end within them.
        host.StepSeconds(9, 1 / 30f);
        Assert.True(box.IsOpen);
        Assert.False(badge.IsShown);
        var bay = objects.CarWashes.Items[0].Places.Single(p => p.Id == 2).WashingBox;
        Assert.True(bay.Transform.Find("Equipment")!.GameObject.ActiveSelf);
    }
}
