/*
 * Plays the game through its state objects, saves it to disk, loads it under a second host and
 * compares the two records. Two harnesses do the hosting: Run leaves Init and Save to the test,
 * while Pipeline puts the loading and saving components into the scene and drives their queued
 * file work by hand. Both take the same fake clock and temporary folder, so the second harness
 * finds what the first one wrote, at the moment the test chooses. Play and PlayAtRandom produce
 * the state; AsLoaded, Slices and WallClockPart prepare records for comparison. The tests dispose
 * the first harness before they build the second.
 */
using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Core.Data;
using Game.Core.Saving;
using Game.Core.World;
using Game.Core.World.Vehicles;
using Game.Purchasing.Reward;
using Game.Tests.Support;
using Microsoft.Extensions.Time.Testing;
using Tolv.Saving;
using Tolv.Time.Timer;
using Tolv.Time.Timer.Data;

namespace Game.Tests.World;

/// <summary>
/// A new game played through its state objects, saved to the two real files, and loaded by a new host:
/// the record the loaded game gives back is compared slice by slice with the one in the file.
/// </summary>
public sealed class WholeGameRoundTripTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2026, 12, 23, 7, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a case begins with an empty
    /// folder and a clock at Start, and Dispose deletes only that case's files.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("whole-game-").FullName;
    private readonly FakeTimeProvider _clock = new(Start);

    /// <summary>
    /// With the local zone pinned to UTC, code that asks this clock for local time gets the same
    /// answer on any machine.
    /// </summary>
    public WholeGameRoundTripTests() => _clock.SetLocalTimeZone(TimeZoneInfo.Utc);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Hosts the game state without the save components: the test reads the files and calls Init
    /// itself, so it decides which record the game starts from and when it is written.
    /// </summary>
    private sealed class Run : IDisposable
    {
        private sealed class Builder(Action build) : ISceneBuilder
        {
            public string Name => "preload";
            public void Build(Scene scene) => build();
        }

        public Run(FakeTimeProvider clock, string folder)
        {
            // The backend gets the clock together with its Advance method, so stepping the host
            // moves the same fake time that the tests read and advance. Errors are rethrown, which
            // makes a failure inside a frame fail the test at that point.
            Host = new GameHost(new HeadlessBackend(clock, clock.Advance), new HostOptions { DataPath = folder, RethrowErrors = true, Seed = 5 });
            // The resource root is static and the scene's components may read it while they are
            // built, so it is set before LoadScene.
            Resources.Root = TestWorld.ShippedResources;
            Host.LoadScene(new Builder(() =>
            {
                new GameObject("ticker").AddComponent<TimerTicker>();
                var root = new GameObject("game");
                Info = root.AddComponent<GameInfo>();
                root.AddComponent(new RewardAccrual { GameInfo = Info });
            }));
            // A frame of zero length runs the new scene without spending time, so a timer loaded
            // afterwards can be compared exactly with the saved one.
            Host.Step(0f);
            Files = new LocalSaveLoad(new FileSaveLoad(folder));
        }

        public GameHost Host { get; }
        /// <summary>
        /// Assigned by the scene's build callback, not by the constructor directly; it can be used
        /// once the constructor has returned.
        /// </summary>
        public GameInfo Info { get; private set; } = null!;
        public LocalSaveLoad Files { get; }
        public BusinessState Business => Info.World.Business;

        /// <summary>
        /// Advances in frames of one second, so the count of frames equals the seconds played.
        /// </summary>
        public void Seconds(int seconds)
        {
            for (var i = 0; i < seconds; i++)
                Host.Step(1f);
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>Plays a new game a little: things bought, things building, a wash and a rental running, missions on.</summary>
    private static void Play(GameInfo info, Action<int> seconds)
    {
        // The rental started below takes the first of these cars, so a change to the starting
        // fleet fails here and not in a later comparison.
        Assert.Equal(3, info.World.Business.Fleet.RentalCars.Count);
        var business = info.World.Business;
        var world = info.World;
        world.Currency.Money.Add(1_000_000.5);
        world.Currency.Gems.Add(25);
        foreach (var group in world.Missions)
            group.SetMission();

        var firstCarWash = business.CarWashes.GetItem(1)!;
        firstCarWash.WashingBoxes.GetItem(2)!.Build();
        var cafe = business.Rooms.GetItem(1)!;
        cafe.Improvement.Upgrade.Upgrade();
        // Long enough for box 2 and the cafe to finish building. The two checks that follow guard
        // the upgrades after them, which are meant for a room that is open.
        seconds(31);
        Assert.True(firstCarWash.WashingBoxes.GetItem(2)!.IsOpen);
        Assert.True(cafe.IsOpen);
        cafe.Content.GetItem(1)!.Upgrade.Upgrade();
        cafe.Service.First().Upgrade.Upgrade();

        // In flight when the game is saved.
        firstCarWash.WashingBoxes.GetItem(3)!.Build();
        // These two builds differ in length: the offline hour of the timer test completes car wash
        // 2, while car wash 4 outlasts it.
        business.CarWashes.GetItem(2)!.Build();
        business.CarWashes.GetItem(4)!.Build();
        business.Rooms.GetItem(2)!.Improvement.Upgrade.Upgrade();
        firstCarWash.WashingBoxes.GetItem(1)!.StartWash();
        // Six hundred seconds outlast the three still to be played, so the saved record holds one
        // active rental, which AsLoaded requires.
        business.Fleet.RentalCars.First().StartAction(600);
        business.RentalCarOffice.ServicedVisitorsCounter.Add(7);

        var stocked = business.CarShop.CarInStoreCollection[1];
        // Buying takes two steps, the sale in the shop and the car's entry into the fleet. The
        // stocked car is kept in a local because its Config is still needed after the sale.
        stocked.Purchase();
        var car = business.Fleet.PurchaseCar(stocked.Config);
        car.Components.First().Level.Upgrade(2);
        business.Fleet.FleetSize.HardCurrencyPlaces.Upgrade();

        world.Missions.GetItem(4)!.Mission.Collect();
        info.Purchases.Managers.GetItem(3)!.Purchase();
        info.Purchases.AdsBonuses.TemporaryMoneyBonus.Activate();
        info.SystemInfo.OnGameRated();
        info.TutorialInfo.SetComplete();
        // Everything started in flight has now run for three seconds. The timer test subtracts
        // this 3 from the build time of car wash 4, and with the 31 above it makes the 34 seconds
        // of play the pipeline test expects.
        seconds(3);
    }

    /// <summary>
    /// Plays and saves under a Run that is disposed on return, so the caller can open the folder
    /// with a new host. The record returned is the very object that was written, taken once, so
    /// that its time stamps match the file.
    /// </summary>
    private GameInfoStateData PlayAndSave()
    {
        using var run = new Run(_clock, _folder);
        run.Info.Init(run.Files.Load());
        Play(run.Info, run.Seconds);
        var record = run.Info.GetStateData();
        Assert.True(run.Files.Save(record));
        return record;
    }

    /// <summary>The saved record with the one change a load makes: a rented car comes back idle.</summary>
    private GameInfoStateData AsLoaded(GameInfoStateData saved)
    {
        // The idle timer is stamped with the current clock. This equals the stamp in the reloaded
        // record only while no time passes between loading and this call, which holds because the
        // harness constructors step by zero.
        var now = _clock.GetUtcNow().ToFileTime();
        var rentals = saved.World.Business.Fleet.RentalCars.Content!;
        // FindIndex gives -1 when no rental is active, and the check below then fails instead of
        // letting the comparison pass without a rental. Only the first active car is changed,
        // which suffices as Play starts one.
        var rented = rentals.FindIndex(car => car.ActionTimer.IsActive);
        Assert.True(rented >= 0);
        var idle = rentals[rented];
        idle.ActionTimer = new TimerData { IsActive = false, StartDate = now, EndDate = now };
        // The element is written back so that the change reaches the list even if the car data is
        // a value type. The caller's record is altered too, so comparisons with the untouched
        // record must come first.
        rentals[rented] = idle;
        return saved;
    }

    /// <summary>
    /// Cuts a record into named JSON texts, so that a mismatch names the room, car wash or mission
    /// group it is in. A missing collection yields no slices instead of throwing.
    /// </summary>
    private static IEnumerable<(string Slice, string Text)> Slices(GameInfoStateData record)
    {
        yield return ("IsNew", record.IsNew.ToString());
        yield return ("SystemInfo", SaveJson.Write(record.SystemInfo));
        yield return ("Settings", SaveJson.Write(record.Settings));
        yield return ("TutorialInfo", SaveJson.Write(record.TutorialInfo));
        yield return ("WorldTime", SaveJson.Write(record.World.WorldTime));
        yield return ("Currency", SaveJson.Write(record.World.Currency));
        var business = record.World.Business;
        yield return ("CarShop", SaveJson.Write(business.CarShop));
        foreach (var room in business.Rooms.Content ?? [])
            yield return ($"Room {room.Id}", SaveJson.Write(room));
        yield return ("FleetSize", SaveJson.Write(business.Fleet.FleetSize));
        yield return ("FreeCars", SaveJson.Write(business.Fleet.FreeCars));
        yield return ("RentalCars", SaveJson.Write(business.Fleet.RentalCars));
        yield return ("SellingCars", SaveJson.Write(business.Fleet.SellingCars));
        yield return ("RentalCarOffice", SaveJson.Write(business.RentalCarOffice));
        foreach (var carWash in business.CarWashes.Content ?? [])
            yield return ($"CarWash {carWash.Id}", SaveJson.Write(carWash));
        foreach (var group in record.World.Missions.Groups ?? [])
            yield return ($"Missions {group.GroupId}", SaveJson.Write(group));
        yield return ("OfflineEarnings", SaveJson.Write(record.OfflineEarnings));
        yield return ("Purchases", SaveJson.Write(record.Purchases));
    }

    private static void AssertSameSlices(GameInfoStateData expected, GameInfoStateData actual)
    {
        var expectedSlices = Slices(expected).ToList();
        var actualSlices = Slices(actual).ToList();
        // Zip stops at the shorter sequence, so the names are compared first; otherwise a lost
        // room or car wash at the end would go unnoticed in the loop.
        Assert.Equal(expectedSlices.Select(s => s.Slice), actualSlices.Select(s => s.Slice));
        foreach (var (savedSlice, loadedSlice) in expectedSlices.Zip(actualSlices))
            Assert.True(savedSlice.Text == loadedSlice.Text, $"{savedSlice.Slice} differs:\n saved  {savedSlice.Text}\n loaded {loadedSlice.Text}");
        // The whole record is compared as well, which catches a difference in a field that Slices
        // does not list.
        Assert.Equal(SaveJson.Write(expected), SaveJson.Write(actual));
    }

    [Fact]
    public void A_played_game_saved_to_both_files_loads_in_a_new_host_record_for_record()
    {
        // Both files are read back before the second host exists, so what is checked is the first
        // game's writing and not something the second one wrote.
        var saved = PlayAndSave();
        var main = LocalSaveLoad<GameInfoStateData>.Decrypt(File.ReadAllText(Path.Combine(_folder, LocalSaveLoad.FileName)));
        var backup = LocalSaveLoad<GameInfoStateData>.Decrypt(File.ReadAllText(Path.Combine(_folder, LocalSaveLoad.BackupFileName)));
        Assert.Equal(SaveJson.Write(saved), SaveJson.Write(main));
        Assert.Equal(SaveJson.Write(saved), SaveJson.Write(backup));

        using var run = new Run(_clock, _folder);
        run.Info.Init(run.Files.Load());
        var again = run.Info.GetStateData();

        AssertSameSlices(AsLoaded(saved), again);
        Assert.All(run.Business.Fleet.RentalCars, car => Assert.False(car.IsBusy));
    }

    /// <summary>
    /// Hosts the game with loading and saving done by scene components. File work waits in FileWork
    /// until RunAll is called, so the harness must pump it after frames or a load would never
    /// complete.
    /// </summary>
    private sealed class Pipeline : IDisposable
    {
        /// <summary>
        /// Receives the Pipeline because Build runs later, from LoadScene, and has to hand the
        /// created GameInfo back to it.
        /// </summary>
        private sealed class Preload(Pipeline pipeline, string folder) : ISceneBuilder
        {
            public string Name => "preload";

            public void Build(Scene scene)
            {
                new GameObject("ticker").AddComponent<TimerTicker>();
                var root = new GameObject("game");
                pipeline.Info = root.AddComponent<GameInfo>();
                root.AddComponent(new RewardAccrual { GameInfo = pipeline.Info });
                // SavingGame gets this same SaveLoad instance, so loading at the start and saving
                // during play share one path to the files.
                var saveLoad = root.AddComponent(new SaveLoad { GameInfo = pipeline.Info, Files = new FileSaveLoad(folder, pipeline.FileWork) });
                root.AddComponent(new SavingGame { GameInfo = pipeline.Info, SaveLoad = saveLoad });
            }
        }

        public Pipeline(FakeTimeProvider clock, string folder)
        {
            Host = new GameHost(new HeadlessBackend(clock, clock.Advance),
                new HostOptions { DataPath = folder, RethrowErrors = true, Seed = 5, Scenes = [new Preload(this, folder)] });
            // Frames of a whole second count in full, so the autosave interval is reached in play.
            Engine.Time.MaximumDeltaTime = 1f;
            Resources.Root = TestWorld.ShippedResources;
            Host.LoadScene(0);
            // The order matters: one frame lets the scene ask for the load, RunAll carries out the
            // file work, and a second frame lets the game take up the result. Both frames are of
            // zero length, so start-up adds no play time.
            Host.Step(0f);
            FileWork.RunAll();
            Host.Step(0f);
            Assert.True(Info.IsLoaded);
        }

        public GameHost Host { get; }
        public GameInfo Info { get; private set; } = null!;
        public Game.Tests.Core.Saving.ManualScheduler FileWork { get; } = new();

        public void Seconds(int seconds)
        {
            for (var i = 0; i < seconds; i++)
            {
                // File work is pumped after each frame, so an autosave requested in one second is
                // on disk before the next.
                Host.Step(1f);
                FileWork.RunAll();
            }
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_game_played_autosaved_and_quit_through_the_save_pipeline_continues_record_for_record()
    {
        using (var first = new Pipeline(_clock, _folder))
        {
            Play(first.Info, first.Seconds);
            // Shutdown has not been called yet, so the file seen here can only come from an
            // autosave during play.
            Assert.True(File.Exists(Path.Combine(_folder, LocalSaveLoad.FileName)));
            // FileWork is not run again after this, so whatever quitting saves has to be on disk
            // when the call returns.
            first.Host.Shutdown();
        }

        var main = File.ReadAllText(Path.Combine(_folder, LocalSaveLoad.FileName));
        Assert.Equal(main, File.ReadAllText(Path.Combine(_folder, LocalSaveLoad.BackupFileName)));
        var saved = LocalSaveLoad<GameInfoStateData>.Decrypt(main);
        // 31 + 3 seconds from Play. A file left over from an autosave at, say, 30 seconds would
        // show 30 and fail.
        Assert.Equal(34, saved.SystemInfo.TotalPlayTime);

        using var second = new Pipeline(_clock, _folder);
        AssertSameSlices(AsLoaded(saved), second.Info.GetStateData());
    }

    [Fact]
    public void Wall_clock_timers_finish_across_an_offline_hour_and_the_rest_comes_back_as_saved()
    {
        var saved = PlayAndSave();
        // Box 1 of the first car wash was set washing by Play; its remaining time is the reference
        // for the resumed wash further down.
        var savedBox = saved.World.Business.CarWashes.Content![0].WashingBoxes.Content!.Single(b => b.Id == 1);
        Assert.True(savedBox.ServiceTimer.IsActive);
        _clock.Advance(TimeSpan.FromHours(1));

        using var run = new Run(_clock, _folder);
        run.Info.Init(run.Files.Load());
        var business = run.Business;

        Assert.Equal(saved.SystemInfo.Guid, run.Info.SystemInfo.Guid);
        // Loading keeps the old save date. It is replaced only in the next record taken, as the
        // last assertion of this test shows.
        Assert.Equal(saved.SystemInfo.DateSaved, run.Info.SystemInfo.DateSaved);
        Assert.Equal(saved.SystemInfo.TotalPlayTime, run.Info.SystemInfo.TotalPlayTime);

        // Builds and timed steps whose end passed while the game was closed are complete.
        var secondCarWash = business.CarWashes.GetItem(2)!;
        Assert.True(secondCarWash.IsOpen);
        Assert.Equal(secondCarWash.Config.EnergyConsumption, secondCarWash.EnergyCosts.Value);
        var thirdBox = business.CarWashes.GetItem(1)!.WashingBoxes.GetItem(3)!;
        Assert.True(thirdBox.IsOpen);
        Assert.Equal(1, thirdBox.Content.First().Upgrade.Level.Value);
        Assert.True(thirdBox.ProfitPerHour.Value > 0);
        Assert.True(business.Rooms.GetItem(2)!.IsOpen);
        var bonus = run.Info.Purchases.AdsBonuses.TemporaryMoneyBonus;
        Assert.False(bonus.Timer.IsActive);
        Assert.False(bonus.MoneyBonus.IsActive);

        // A longer build runs on with the offline hour taken off.
        var fourthCarWash = business.CarWashes.GetItem(4)!;
        Assert.False(fourthCarWash.IsOpen);
        Assert.True(fourthCarWash.BuildTimer.IsActive);
        // Three seconds were played after the build began and 3600 passed offline. Both count,
        // since a build runs on the wall clock.
        Assert.Equal(fourthCarWash.Config.BuildTimeInSeconds - 3 - 3600, fourthCarWash.BuildTimer.LeftTime, 3);

        // A wash counts game time, so it resumes with what it had left.
        var firstBox = business.CarWashes.GetItem(1)!.WashingBoxes.GetItem(1)!;
        Assert.True(firstBox.IsBusy);
        Assert.Equal(savedBox.ServiceTimer.LeftTime, firstBox.ServiceTimer.LeftTime);

        var again = run.Info.GetStateData();
        // The hour away changes neither the currency nor the missions at load, although builds
        // have finished in the meantime.
        Assert.Equal(SaveJson.Write(saved.World.Currency), SaveJson.Write(again.World.Currency));
        Assert.Equal(SaveJson.Write(saved.World.Missions), SaveJson.Write(again.World.Missions));
        // Idle timers are stamped with the moment of saving, so only what they carry is compared.
        Assert.Equal(SaveJson.Write(saved.World.Business.Fleet.FreeCars.Content!.Single().Components),
            SaveJson.Write(again.World.Business.Fleet.FreeCars.Content!.Single().Components));
        Assert.Equal(Levels(saved.World.Business.Rooms.Content!.Single(r => r.Id == 1)), Levels(again.World.Business.Rooms.Content!.Single(r => r.Id == 1)));
        Assert.Equal(_clock.GetUtcNow().ToFileTime(), again.SystemInfo.DateSaved);
    }

    /// <summary>
    /// Flattens a room to its upgrade levels: the room's own first, then the service items, then
    /// the content. The fixed order lets two arrays be compared position by position without the
    /// timer stamps.
    /// </summary>
    private static int[] Levels(Game.Core.World.Rooms.Data.RoomStateData room) =>
        [room.Improvement.Upgrade.Level, .. room.Service.Content!.Select(p => p.Improved.Upgrade.Level), .. room.Content.Content!.Select(i => i.Upgrade.Level)];

    /// <summary>A random stretch of play: builds, upgrades, washes, purchases, rentals, rewards and frames of time.</summary>
    private static void PlayAtRandom(GameInfo info, GameHost host, Random random)
    {
        var business = info.World.Business;
        info.World.Currency.Money.Add(1e9);
        foreach (var group in info.World.Missions)
            group.SetMission();
        // The same seed gives the same forty choices. An action may pick something already built,
        // busy or too dear, so the state calls must tolerate being asked in vain.
        for (var step = 0; step < 40; step++)
        {
            switch (random.Next(9))
            {
                case 0:
                    business.CarWashes.ElementAt(random.Next(business.CarWashes.Count)).Build();
                    break;
                case 1:
                    var carWash = business.CarWashes.ElementAt(random.Next(business.CarWashes.Count));
                    var box = carWash.WashingBoxes.ElementAt(random.Next(carWash.WashingBoxes.Count));
                    box.Build();
                    // A build that has only just begun leaves the box closed, so washing and
                    // upgrading are tried only on a box that is already open.
                    if (box.IsOpen && !box.IsBusy)
                        box.StartWash(random.Next(3));
                    if (box.IsOpen)
                        box.Content.ElementAt(random.Next(box.Content.Count)).Upgrade.Upgrade();
                    break;
                case 2:
                    var items = business.Rooms.ElementAt(random.Next(business.Rooms.Count)).GetImprovedStates().ToList();
                    items[random.Next(items.Count)].Upgrade.Upgrade();
                    break;
                case 3:
                    // One single frame of 1 to 399 seconds, in contrast to the ten half-second
                    // frames of the last case.
                    host.Step(random.Next(1, 400));
                    break;
                case 4:
                    // The car shop sells only while the fleet has a free place.
                    if (business.CarShop.CarInStoreCollection.Count > 0 && !business.Fleet.CapacityTracker.IsFull())
                    {
                        var stocked = business.CarShop.CarInStoreCollection[0];
                        stocked.Purchase();
                        business.Fleet.PurchaseCar(stocked.Config);
                    }

                    break;
                case 5:
                    if (business.Fleet.ParkingCars.FirstOrDefault() is { } car)
                    {
                        // The car leaves the parking list before its usage changes and it joins
                        // the rentals, so it is never held in both lists. Only then does its
                        // rental of 10 to 899 seconds start.
                        business.Fleet.ParkingCars.Remove(car);
                        car.UsageType = Game.Data.CarUsageType.Rental;
                        business.Fleet.RentalCars.Add(car);
                        car.StartAction(random.Next(10, 900));
                    }

                    break;
                case 6:
                    foreach (var group in info.World.Missions)
                        group.Mission.Collect();
                    break;
                case 7:
                    info.Purchases.AdsBonuses.TemporaryMoneyBonus.Activate();
                    break;
                case 8:
                    for (var i = 0; i < 10; i++)
                        host.Step(0.5f);
                    break;
            }
        }

        host.Step(3f);
    }

    /// <summary>The record without what only game time moves (countdowns, clocks, counters of play, money) and the random stock.</summary>
    private static string WallClockPart(GameInfoStateData record)
    {
        var text = SaveJson.Write(record);
        // Each match becomes an underscore, so "TotalPlayTime":34 and "TotalPlayTime":90 compare
        // equal. The object patterns end at the first closing brace and so fit only objects
        // without nested ones. Timers under other names stay in the text and are compared.
        foreach (var pattern in new[]
        {
            "\"ServiceTimer\":\\{[^}]*\\}", "\"ActionTimer\":\\{[^}]*\\}", "\"WorldTime\":\\{[^}]*\\}", "\"Money\":\\{[^}]*\\}",
            "\"TotalPlayTime\":\\d+", "\"DateSaved\":\\d+", "\"Progress\":\\d+", "\"CarShop\":\\{\"LastActionTime\":\\d+,\"Content\":\\[[^\\]]*\\]\\}",
        })
            text = System.Text.RegularExpressions.Regex.Replace(text, pattern, "_");
        return text;
    }

    public static TheoryData<int> Seeds => new(Enumerable.Range(0, 12));

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Time_away_finishes_the_same_wall_clock_work_as_time_played_on(int seed)
    {
        // This one generator decides both the play and the time away, so a failing seed repeats
        // the whole case.
        var random = new Random(seed);
        GameInfoStateData saved;
        string playedOn;
        using (var run = new Run(_clock, _folder))
        {
            run.Info.Init(new StartingSavedData().GetData());
            PlayAtRandom(run.Info, run.Host, random);
            saved = run.Info.GetStateData();
            Assert.True(run.Files.Save(saved));
            // The save is already written, so the running game and the file now face the same
            // absence of 1 to 19999 seconds.
            _clock.Advance(TimeSpan.FromSeconds(random.Next(1, 20000)));
            // The short frame lets the running game notice the timers that ended during the jump
            // before its record is taken.
            run.Host.Step(0.05f);
            playedOn = WallClockPart(run.Info.GetStateData());
        }

        using var loaded = new Run(_clock, _folder);
        loaded.Info.Init(loaded.Files.Load());

        // The loaded run steps only by zero, so both records are taken at the same clock reading
        // and their time stamps agree.
        Assert.Equal(playedOn, WallClockPart(loaded.Info.GetStateData()));
    }
}
