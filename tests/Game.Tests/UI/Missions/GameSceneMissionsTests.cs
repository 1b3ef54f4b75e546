/*
 * Plays the missions window in the real game scene by taps and checks labels, buttons, the marker
 * and the currency paid out. Boot starts a game on the test's own folder and begins recording
 * every change of money and gems; Quit disposes the host so that the game saves, and a further
 * Boot then loads that save. Mission groups are read both from the model, through Group, and from
 * the window, through Screens, so a test can compare the two. Screens, Info and Host are valid
 * only after Boot.
 */
using Game.UI.Windows.Tutorial;
using System.Text.RegularExpressions;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Core;
using Game.Core.Saving;
using Game.Core.World.Missions;
using Game.Core.World.Missions.Data;
using Game.Data;
using Game.Purchasing.UI;
using Game.Scenes;
using Game.UI.Kit;
using Game.UI.Windows.Missions;
using Microsoft.Extensions.Time.Testing;
using Tolv.Localization;
using Tolv.Saving;
using Tolv.Time;
using Tolv.UI.Windows;
using Game.Tests.Support;
using Tolv.Settings;

namespace Game.Tests.UI.Missions;

/// <summary>The real game scene, headless: the missions window is opened, followed and collected by taps, across a restart.</summary>
public sealed class GameSceneMissionsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("missions-game-").FullName;
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
    /// <summary>
    /// One entry for each change of the balance since the last Boot, so the number of entries equal
    /// to a reward tells how often it was paid.
    /// </summary>
    private readonly List<double> _moneyGains = new();
    private readonly List<int> _gemGains = new();
    private GameHost? _host;

    public GameSceneMissionsTests() => _clock.SetLocalTimeZone(TimeZoneInfo.Utc);

    public void Dispose()
    {
        _host?.Dispose();
        // The host goes first, because its disposal saves into this folder.
        Directory.Delete(_folder, recursive: true);
    }

    private static MissionsLayout Screens => Parts.Get<MissionsLayout>();

    private static GameInfo Info => GameInfo.Instance!;

    /// <summary>
    /// Group ids start at 1, while the window's label and button arrays start at 0, so group 2 is
    /// found at index 1.
    /// </summary>
    private static MissionGroup Group(int id) => Info.World.Missions.GetItem(id)!;

    private GameHost Host => _host!;

    private void Boot()
    {
        // Does nothing after Quit, which leaves the field null. Without a Quit it ends the game
        // still running.
        _host?.Dispose();
        _host = GameBoot.Start(_clock, _folder, 5);
        Parts.Get<TutorialObjects>().Skip();
        _host.StepSeconds(1.5, 1 / 30f);
        CloseManagerOffer();
        // Cleared only once the game has settled, so what is recorded belongs to the test. After a
        // restart, an empty list therefore means that nothing was paid again.
        _moneyGains.Clear();
        _gemGains.Clear();
        var money = Info.World.Currency.Money;
        var lastMoney = money.Value;
        // The event hands over the new balance, so the gain is its distance from the last one: 250
        // after 150 records 100.
        money.ValueChanged += value =>
        {
            _moneyGains.Add(value - lastMoney);
            lastMoney = value;
        };
        var gems = Info.World.Currency.Gems;
        var lastGems = gems.Value;
        gems.ValueChanged += value =>
        {
            _gemGains.Add(value - lastGems);
            lastGems = value;
        };
    }

    /// <summary>A game past its tutorial greets the player with the manager offer; these tests are about the missions.</summary>
    private void CloseManagerOffer()
    {
        // The offer need not be open, and closing it is only worth the extra second of game time
        // when it is.
        if (Parts.Get<StoreScreens>().ManagerOfferWindow.State == StateWindow.Close)
            return;
        Parts.Get<StoreScreens>().ManagerOfferWindow.Close();
        Host.StepSeconds(1, 1 / 30f);
    }

    /// <summary>Quits the way the window's close does, so the game saves, and moves the clock on a little.</summary>
    private void Quit()
    {
        // A record of under two seconds of play would load as a new game.
        Host.StepSeconds(3, 1 / 30f);
        // Setting the field to null keeps Boot and Dispose from disposing the same host again.
        _host!.Dispose();
        _host = null;
        // Twenty seconds away is more than the eight seconds of slack the restart test allows, so
        // time away counted as play would show up there.
        _clock.Advance(TimeSpan.FromSeconds(20));
    }

    private void Tap(Component target)
    {
        // Y is flipped because the rect and the backend count it from opposite edges. The tap hits
        // whatever is on top at that point, so a hidden button receives nothing.
        var center = ((RectTransform)target.Transform).GetWorldRect().Center;
        ((HeadlessBackend)Host.Backend).Tap(center.X, Application.ScreenHeight - center.Y);
        Host.StepSeconds(0.6, 1 / 30f);
    }

    private void OpenWindow()
    {
        Tap(Screens.OpenButton);
        Assert.Equal(StateWindow.Open, Screens.Window.State);
    }

    private static bool Shown(Component component) => component.GameObject.ActiveInHierarchy;

    /// <summary>
    /// Reads the text whether or not the label is visible; use Shown for that.
    /// </summary>
    private static string Progress(int group) => Screens.ProgressLabels[group - 1].Text;

    private static string Description(int group) => Screens.DescriptionLabels[group - 1].Text;

    private static Button Collect(int group) => Screens.CollectButtons[group - 1];

    /// <summary>
    /// Raises the level straight in the model, without a tap or a window, so a test can finish a
    /// room mission at a chosen moment.
    /// </summary>
    private static void OpenRoom(int roomId) => Info.World.Business.Rooms.GetItem(roomId)!.Improvement.Upgrade.Level.Upgrade(1);

    [Fact]
    public void A_room_mission_completes_when_the_room_opens_pays_once_on_collect_and_makes_way_for_the_next()
    {
        Boot();
        OpenWindow();
        Assert.Equal("Open the Power Station to power your equipment", Description(2));
        Assert.Equal("100", Screens.RewardLabels[1].Text);
        Assert.Equal("0/1", Progress(2));
        Assert.False(Shown(Collect(2)));

        // Room 5 is the Power Station the mission asks for. The window is open, so its labels have
        // to follow without being opened again.
        OpenRoom(5);
        Host.StepSeconds(0.2, 1 / 30f);

        Assert.True(Shown(Collect(2)));
        Assert.False(Shown(Screens.ProgressLabels[1]));
        // The label is hidden behind the collect button, yet its text still moves on to the
        // finished count.
        Assert.Equal("1/1", Progress(2));

        Tap(Collect(2));
        // Other income can land in the same list, so only gains of 100 are counted, with a tiny
        // tolerance for rounding in doubles.
        Assert.Equal(1, _moneyGains.Count(gain => Math.Abs(gain - 100) < 1e-9));
        Assert.Equal(2, Group(2).MissionId);
        Assert.Equal("Open the Pump House to supply water", Description(2));
        Assert.Equal("0/1", Progress(2));
        Assert.True(Shown(Screens.ProgressLabels[1]));
        Assert.False(Shown(Collect(2)));

        // The same spot tapped again finds no button: nothing more is paid and the mission stays.
        Tap(Collect(2));
        Tap(Collect(2));
        Assert.Equal(1, _moneyGains.Count(gain => Math.Abs(gain - 100) < 1e-9));
        Assert.Equal(2, Group(2).MissionId);
        Assert.Equal(0, Host.ErrorCount);
    }

    /// <summary>
    /// Uses the game's own converter, so the expected texts follow its time format rather than
    /// repeat it.
    /// </summary>
    private static string Time(int seconds) => TimeConvertor.ToString(seconds, TimeFormat.TwoValuesWithText);

    [Fact]
    public void The_wash_count_and_play_time_labels_follow_the_game_open_or_closed()
    {
        Boot();
        OpenWindow();
        var washes = 0;
        foreach (var carWash in Info.World.Business.CarWashes)
            carWash.ServicedVisitorsCounter.ValueChanged += _ => washes++;
        // Takes the 3 out of a text such as 3/10. No frame is stepped between subscribing and
        // reading, so no wash is missed or counted twice.
        var counted = int.Parse(Progress(1).Split('/')[0]);
        var played = Group(3).Mission.Goal.Progress;

        Host.StepSeconds(30, 1 / 30f);

        Assert.True(washes > 0);
        // The label stops at the goal: 2 already counted and 12 more washes read 10/10, not 14/10.
        Assert.Equal($"{Math.Min(counted + washes, 10)}/10", Progress(1));
        // Play time moves with the stepped 30 seconds, give or take one for whole-second counting.
        Assert.InRange(Group(3).Mission.Goal.Progress, played + 29, played + 31);
        Assert.Equal(Time(Group(3).Mission.Goal.Progress), Progress(3));
        Assert.Equal("Run the business for " + Time(120), Description(3));

        // Closed, the window hears nothing; opened again, it shows where the game has got to.
        Tap(Screens.CloseButton);
        Assert.Equal(StateWindow.Close, Screens.Window.State);
        // The wash counter hangs on the car washes, not on the window, so it goes on counting
        // while the window is closed.
        Host.StepSeconds(20, 1 / 30f);
        OpenWindow();
        Assert.Equal($"{Math.Min(counted + washes, 10)}/10", Progress(1));
        Assert.Equal(Time(Group(3).Mission.Goal.Progress), Progress(3));
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void The_marker_shows_exactly_while_a_reward_waits_and_the_welcome_gift_pays_its_gems_once()
    {
        Boot();
        // The first mission of the last group is a gift, done as soon as it is set.
        Assert.True(Screens.Checker.IsMarked);
        Assert.True(Screens.MarkerObject.ActiveInHierarchy);

        OpenWindow();
        Assert.Equal("Collect a welcome gift from the street", Description(4));
        Assert.True(Shown(Collect(4)));
        Tap(Collect(4));
        Tap(Collect(4));

        // The whole list is compared, so a second payment from the second tap would fail here.
        Assert.Equal([10], _gemGains);
        Assert.Equal(2, Group(4).MissionId);
        Assert.Equal("Run the business for " + Time(300), Description(4));
        Assert.False(Screens.Checker.IsMarked);
        Assert.False(Screens.MarkerObject.ActiveInHierarchy);

        OpenRoom(5);
        Host.StepSeconds(0.2, 1 / 30f);
        Assert.True(Screens.MarkerObject.ActiveInHierarchy);
        // The mission that follows is not done yet, so collecting takes the marker away again.
        Tap(Collect(2));
        Assert.False(Screens.MarkerObject.ActiveInHierarchy);
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void Current_missions_their_progress_and_a_reward_not_yet_collected_survive_a_restart()
    {
        Boot();
        OpenWindow();
        Tap(Collect(4));
        OpenRoom(5);
        Host.StepSeconds(20, 1 / 30f);
        // The last group's next task is play time, which the third group already offers: it waits its turn.
        Assert.True(Group(4).Mission.IsWaiting);
        Assert.Equal("Starts once the same task in another list is done", Screens.WaitingLabels[3].Text);
        Assert.True(Screens.WaitingLabels[3].GameObject.ActiveInHierarchy);
        Assert.False(Screens.WaitingLabels[2].GameObject.ActiveInHierarchy);
        var played = Group(3).Mission.Goal.Progress;
        var washed = Group(1).Mission.Goal.Progress;
        Assert.InRange(played, 20, 22);
        Quit();

        Boot();
        Assert.True(Screens.Checker.IsMarked);
        OpenWindow();
        Assert.Equal(2, Group(4).MissionId);
        Assert.True(Group(4).Mission.IsWaiting);
        // Play time goes on from where it was saved, not from the time away.
        Assert.InRange(Group(3).Mission.Goal.Progress, played, played + 8);
        Assert.Equal(Time(Group(3).Mission.Goal.Progress), Progress(3));
        // Cars may be washed between loading and this line, so the count can be higher than the
        // saved one but never lower.
        Assert.True(Group(1).Mission.Goal.Progress >= washed);
        Assert.Equal("Open the Power Station to power your equipment", Description(2));
        Assert.True(Shown(Collect(2)));
        // The welcome gift was collected before the restart and must not be paid again on loading.
        Assert.Empty(_gemGains);

        Tap(Collect(2));
        Assert.Equal(1, _moneyGains.Count(gain => Math.Abs(gain - 100) < 1e-9));
        Assert.Equal(2, Group(2).MissionId);
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void Collecting_the_last_mission_of_a_group_leaves_it_done_and_it_stays_done_after_a_restart()
    {
        // A short run leaves a save to edit. The host has to be gone before the file is changed,
        // as its own save on disposal would replace the edit.
        Boot();
        Quit();
        // The last group one minute before the end of its last mission, two hours of play.
        var files = new LocalSaveLoad(new FileSaveLoad(_folder));
        var record = files.Load();
        var groups = record.World.Missions.Groups ?? [];
        // Takes out the old records of both groups, so that each id has one record after the two
        // are added.
        groups.RemoveAll(group => group.GroupId is 3 or 4);
        // The third group past its first play-time task, so the last group's play time is the only one.
        groups.Add(new MissionGroupStateData { GroupId = 3, MissionId = 2 });
        // Progress is in seconds: 7200 - 60 leaves one minute. Booting and opening the window use
        // only a few seconds of it, and the 62 seconds stepped later carry it over the end.
        groups.Add(new MissionGroupStateData { GroupId = 4, MissionId = 13, Mission = new MissionStateData { Progress = 7200 - 60 } });
        record.World.Missions.Groups = groups;
        Assert.True(files.Save(record));

        Boot();
        OpenWindow();
        Assert.Equal("Run the business for " + Time(7200), Description(4));
        Assert.False(Shown(Collect(4)));
        Host.StepSeconds(62, 1 / 30f);
        Assert.True(Shown(Collect(4)));
        Tap(Collect(4));

        Assert.Equal([50], _gemGains);
        Assert.True(Group(4).IsCompleted);
        // Mission 13 was the last one, so a finished group stands one past it. That number has to
        // survive the save as well, which the next boot checks.
        Assert.Equal(14, Group(4).MissionId);
        Assert.True(Screens.DoneRows[3].ActiveInHierarchy);
        Assert.False(Shown(Screens.Items[3]));
        Assert.True(Shown(Screens.Items[0]));
        Quit();

        Boot();
        OpenWindow();
        Assert.True(Group(4).IsCompleted);
        Assert.Equal(14, Group(4).MissionId);
        Assert.True(Screens.DoneRows[3].ActiveInHierarchy);
        Assert.False(Shown(Screens.Items[3]));
        Assert.Equal([false, false, false], Screens.DoneRows.Take(3).Select(row => row.ActiveInHierarchy));
        Assert.Empty(_gemGains);
        Assert.Equal(0, Host.ErrorCount);
    }

    /// <summary>Texts each kind of goal must name: its room, car wash or box, and the number it asks for.</summary>
    private static IEnumerable<string> Named(MissionConfig config)
    {
        // Names come out in the language set at the moment of the call, so set the language first.
        var business = Info.World.Business;
        string Text(string key) => Tolv.Localization.Localization.Instance!.GetValue(key)!;
        string Room() => Text(business.Rooms.GetItem(config.RoomId)!.Config.Name);
        // RoomId holds a room's, a car wash's or a washing box's id, depending on the mission
        // type. Here it is tried as a box id across all car washes; with no match the pair is
        // empty, which does no harm because only the washing box cases read it.
        var box = business.CarWashes.SelectMany(carWash => carWash.WashingBoxes.Select(b => (CarWash: carWash, Box: b)))
            .FirstOrDefault(pair => pair.Box.Config.Id == config.RoomId);
        // Room() runs only in the cases that name a room, so an id of another kind is never looked
        // up among the rooms. Kinds without a case of their own have nothing to name.
        return config.MissionType switch
        {
            MissionType.PurchaseRoom or MissionType.PurchaseServicePlace or MissionType.PurchaseContent => [Room()],
            MissionType.UpgradeRoom or MissionType.UpgradeServicePlace or MissionType.UpgradeContent or MissionType.RoomPrestige =>
                [Room(), config.TargetProgress.ToString()],
            MissionType.CarWashPurchase => [Text(business.CarWashes.GetItem(config.RoomId)!.Config.Name)],
            MissionType.WashingBoxPurchase => [Text(box.Box.Config.Name), Text(box.CarWash.Config.Name)],
            MissionType.WashBoxPrestige => [Text(box.Box.Config.Name), Text(box.CarWash.Config.Name), config.TargetProgress.ToString()],
            MissionType.WashBoxServe => [config.TargetProgress.ToString()],
            MissionType.PlayTime => [Time(config.TargetProgress)],
            _ => [],
        };
    }

    /// <summary>
    /// Gives one test case for each value. The cast goes through int, so it holds only while both
    /// enums use the same numbers.
    /// </summary>
    public static TheoryData<Language> Languages() => new(Enum.GetValues<Languages>().Select(language => (Language)(int)language));

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_shipped_mission_reads_as_a_whole_sentence_that_fits_its_card(Language language)
    {
        Boot();
        Tolv.Localization.Localization.Instance!.SetLanguage(language);
        OpenWindow();
        // One card's label serves to measure every mission's text, one after another.
        var label = Screens.DescriptionLabels[0];
        var missions = MissionCollection.LoadConfigs(GameConfigs.Current).SelectMany(group => group).ToList();
        Assert.NotEmpty(missions);
        foreach (var config in missions)
        {
            // A scratch mission outside the game's groups, so describing the configs does not move
            // the player's own missions.
            var mission = new Mission(default);
            mission.Set(config);
            var text = MissionItem.DescriptionOf(mission);
            mission.SetDefault();

            var where = $"{language} {config.Description}: \"{text}\"";
            Assert.False(string.IsNullOrWhiteSpace(text), where);
            // A brace left over, as in {0}, means a placeholder nobody filled, and a dotted word
            // such as mission.2.1 means a key shown in place of its text. A full stop followed by
            // a space does not match.
            Assert.False(Regex.IsMatch(text, @"[{}]|\b[a-z_]+\.[a-z0-9_.]+\b"), where);
            // Opening marks are skipped before the capital is looked for, and a text may also
            // start with a digit. The blank check has to come first, since index 0 needs a
            // character.
            Assert.True(char.IsUpper(text.TrimStart('«', '„', '¡')[0]) || char.IsDigit(text[0]), where);
            // The names are declined in some languages; the English text must name its target as the data does.
            if (language == Language.English)
                Assert.All(Named(config), name => Assert.Contains(name, text));
            label.Text = text;
            // The layout is asked for right after the text is set, without stepping a frame.
            Assert.False(label.GetLayout().Truncated, where);
        }
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void An_open_window_speaks_the_language_the_player_picks()
    {
        Boot();
        OpenWindow();
        Assert.Equal("Collect a welcome gift from the street", Description(4));

        Tolv.Localization.Localization.Instance!.SetLanguage(Language.German);
        // The window stays open, and a few frames let it take over the new texts.
        Host.StepSeconds(0.2, 1 / 30f);

        var german = Tolv.Localization.Localization.Instance!;
        Assert.Equal(german.GetValue("mission.4.1"), Description(4));
        // The mission's text carries {0} for the room, which the window fills with the room's name
        // in the same language.
        Assert.Equal(german.GetValue("mission.2.1")!.Replace("{0}", german.GetValue("room.power.name")), Description(2));
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void A_second_game_scene_in_the_same_run_shows_the_same_missions_and_skips_none()
    {
        Boot();
        var before = Info.World.Missions.Select(group => group.MissionId).ToList();
        // Kept only to tell by reference when the new scene has replaced the old one.
        var scene = Parts.Find<GameSceneObjects>();

        Host.LoadScene(1);
        // Steps until another instance is found, but for at most 300 frames, or 10 seconds of game
        // time, so a load that never finishes fails the assertion below instead of hanging.
        for (var i = 0; i < 300 && ReferenceEquals(Parts.Find<GameSceneObjects>(), scene); i++)
            Host.Step(1 / 30f);
        Host.StepSeconds(1, 1 / 30f);
        CloseManagerOffer();

        Assert.NotSame(scene, Parts.Find<GameSceneObjects>());
        Assert.Equal(before, Info.World.Missions.Select(group => group.MissionId));
        OpenWindow();
        Assert.Equal("Open the Power Station to power your equipment", Description(2));
        Assert.True(Shown(Collect(4)));
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void The_open_window_covers_the_side_buttons_so_a_tap_beside_it_only_closes_it()
    {
        Boot();
        OpenWindow();

        // The tap aims at the place of the store button, but the open window lies over it and
        // takes the tap, so the store stays closed.
        Tap(Parts.Get<StoreScreens>().StoreButton);

        Assert.Equal(StateWindow.Close, Screens.Window.State);
        Assert.Equal(StateWindow.Close, Parts.Get<StoreScreens>().StoreWindow.State);
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void The_missions_button_and_its_caption_sit_clear_of_every_other_button_on_the_screen()
    {
        Boot();
        // The money bonus panel slides in above it when the bonus is offered.
        Parts.Get<BonusScreens>().MoneySide.SetActive(true);
        // One frame lets the layout place the panel before any rect is read.
        Host.Step(1 / 30f);
        var button = (RectTransform)Screens.OpenButton.Transform;
        var caption = UiId.Find(button, SideColumn.CaptionId)!.RectTransform!;
        var screen = new Rect(0, 0, Application.ScreenWidth, Application.ScreenHeight);
        foreach (var own in new[] { button, caption })
        {
            var rect = own.GetWorldRect();
            // Touching the edge of the screen is allowed; going past it on any side is not.
            Assert.True(rect.X >= screen.X && rect.XMax <= screen.XMax && rect.Y >= screen.Y && rect.YMax <= screen.YMax, $"{own.GameObject.Name} leaves the screen");
            foreach (var other in GameObject.FindAll<Button>())
            {
                // The missions button would overlap itself, and a button that is not shown takes
                // up no room on the screen.
                if (ReferenceEquals(other, Screens.OpenButton) || !other.GameObject.ActiveInHierarchy)
                    continue;
                Assert.False(rect.Overlaps(((RectTransform)other.Transform).GetWorldRect()), $"{own.GameObject.Name} covers {other.GameObject.Name}");
            }
        }
    }
}
