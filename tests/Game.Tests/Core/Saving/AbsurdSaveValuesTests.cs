/*
 * Feeds save records with extreme, contradictory or oversized values through the real load path
 * and checks that a game comes out. Each test starts from the starting record marked as already
 * played, spoils part of it, encrypts it to text and lets SaveLoadDataConvertor and GameInfo.Init
 * load that text. What is checked then is the record the game would save next, or a value of the
 * loaded game.
 */
using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Core.Data;
using Game.Core.Saving;
using Game.Core.World.CarShop.Data;
using Game.Core.World.Data;
using Game.Core.World.Missions.Data;
using Game.Core.World.Rooms.Data;
using Game.Core.World.Vehicles.Data;
using Game.Core.World.Washing.Data;
using Game.Data;
using Game.Core.Purchasing.Data;
using Tolv.Saving;
using Tolv.ScientificNotation;
using Tolv.Time.Timer;
using Tolv.Time.Timer.Data;

namespace Game.Tests.Core.Saving;

/// <summary>A save file from outside may hold any value its fields can: the game still builds and saves.</summary>
public sealed class AbsurdSaveValuesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each gets a world of its own, and Dispose ends
    /// it before the next case of this class.
    /// </summary>
    private readonly GameHost _host = new(new HeadlessBackend(), new HostOptions { RethrowErrors = true });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The length of this timer does not fit a long: long.MaxValue - long.MinValue wraps round to
    /// -1 in unchecked arithmetic.
    /// </summary>
    private static readonly TimerData WildTimer = new() { IsActive = true, StartDate = long.MinValue, EndDate = long.MaxValue };

    /// <summary>
    /// Both numbers sit at the limit, so the next level, Level + 1, would wrap to int.MinValue if
    /// computed unchecked.
    /// </summary>
    private static readonly ImprovedStateData WildImproved = new() { Id = int.MaxValue, Upgrade = new() { Level = int.MaxValue, UpgradeTimer = WildTimer } };

    /// <summary>
    /// Each name must match a case label in Apply exactly. The switch has no default, so a misspelt
    /// name would change nothing and the test would run on an ordinary record.
    /// </summary>
    public static TheoryData<string> Cases => new()
    {
        "world clock at the end of time", "world clock before time", "saved in the far past", "play time at its limit",
        "id counter negative", "money not a number", "money infinite", "money negative", "money order huge",
        "gems negative", "multiplier not a number", "language unknown", "unknown cars", "wild car washes",
        "wild rooms", "wild missions", "wild managers", "wild bonus timer", "duplicate ids",
    };

    /// <summary>
    /// The record is taken by reference so that the changes reach the caller's copy even where the
    /// data are value types.
    /// </summary>
    private static void Apply(string name, ref GameInfoStateData data)
    {
        switch (name)
        {
            case "world clock at the end of time": data.World.WorldTime.Value = long.MaxValue; break;
            case "world clock before time": data.World.WorldTime.Value = long.MinValue; break;
            case "saved in the far past": data.SystemInfo.DateSaved = long.MinValue; break;
            case "play time at its limit": data.SystemInfo.TotalPlayTime = long.MaxValue; break;
            case "id counter negative": data.SystemInfo.LastUniqueId = int.MinValue; break;
            // Each comparison of NaN with <, > or == is false, so a check such as "less than zero"
            // does not catch it.
            case "money not a number": data.World.Currency.Money = new ScientificNotationData { Mantissa = double.NaN }; break;
            case "money infinite": data.World.Currency.Money = new ScientificNotationData { Mantissa = double.PositiveInfinity }; break;
            case "money negative": data.World.Currency.Money = new ScientificNotationData { Mantissa = -1e300 }; break;
            // The mantissa is ordinary here; the exponent is what leaves no room, since raising it
            // by one overflows an int.
            case "money order huge": data.World.Currency.Money = new ScientificNotationData { Mantissa = 1, Order = int.MaxValue }; break;
            case "gems negative": data.World.Currency.Gems = int.MinValue; break;
            case "multiplier not a number": data.OfflineEarnings = new OfflineEarningsStateData { Multiplier = float.NaN, TimeHours = int.MaxValue }; break;
            case "language unknown": data.Settings = new() { IsInitialized = true, Langauge = int.MinValue, FPS = -5 }; break;
            case "unknown cars":
                // A cast to an enum is not checked in C#, so a usage type can carry any number,
                // just as it can when read from a file.
                data.World.Business.Fleet.FreeCars.Content = [new CarStateData { Id = -1, ConfigId = 999, UsageType = (CarUsageType)77, ActionTimer = WildTimer }];
                data.World.Business.CarShop.Content = [new() { Id = 1, CarConfigId = -3 }];
                // The sum hides the nonsense: in the order written, int.MaxValue + int.MinValue is
                // -1, and adding int.MaxValue gives 2147483646.
                data.World.Business.Fleet.FleetSize = new FleetSizeStateData { BonusPlaces = int.MaxValue, SoftCurrencyPlaces = int.MinValue, HardCurrencyPlaces = int.MaxValue };
                break;
            case "wild car washes":
                data.World.Business.CarWashes.Content =
                [
                    new CarWashStateData { Id = 999, IsOpen = true, BuildTimer = WildTimer },
                    new CarWashStateData
                    {
                        Id = 1, IsOpen = true, BuildTimer = WildTimer, ServicedVisitorsCounter = int.MaxValue,
                        WashingBoxes = new() { Content = [new WashingBoxStateData
                        {
                            // Dividing the time left by the target gives NaN here, so progress
                            // worked out that way would be neither below 0 nor above 1.
                            Id = 1, IsOpen = true, QueueSize = int.MinValue, BuildTimer = WildTimer,
                            ServiceTimer = new ProgressTimerData { IsActive = true, TargetTime = double.NaN, LeftTime = double.NegativeInfinity },
                            Content = new() { VisitorCount = -1, Content = [WildImproved] },
                        }] },
                    },
                ];
                break;
            case "wild rooms":
                data.World.Business.Rooms.Content =
                [
                    new RoomStateData
                    {
                        // The target is negative and the time left is finite but near the top of a
                        // double: doubling 1e308 already gives infinity.
                        Id = 1, Improvement = WildImproved,
                        Service = new() { Content = [new() { Id = 1, VisitorCount = int.MaxValue, Timer = new() { IsActive = true, TargetTime = -1, LeftTime = 1e308 }, Improved = WildImproved }] },
                        Content = new() { VisitorCount = int.MinValue, Content = [WildImproved] },
                    },
                    new RoomStateData { Id = -7 },
                ];
                break;
            case "wild missions":
                data.World.Missions.Groups = [new MissionGroupStateData { GroupId = 1, MissionId = int.MaxValue, Mission = new() { Progress = int.MinValue } }, new() { GroupId = 99 }];
                break;
            case "wild managers":
                data.Purchases.Managers = new ManagerOfferSetStateData { Managers = [new() { Id = int.MinValue, IsPurchased = true }] };
                break;
            case "wild bonus timer":
                data.Purchases.AdsBonuses.TemporaryMoneyBonus.TimerData = WildTimer;
                break;
            case "duplicate ids":
                // The entries sharing an id differ in their other fields, so it matters which one
                // is kept, and building a dictionary with Add would throw on the second.
                data.World.Business.CarWashes.Content = [new CarWashStateData { Id = 1 }, new CarWashStateData { Id = 1, IsOpen = true }];
                data.World.Business.Fleet.RentalCars.Content = [new CarStateData { Id = 1, ConfigId = 1 }, new CarStateData { Id = 1, ConfigId = 2 }];
                data.World.Missions.Groups = [new() { GroupId = 1 }, new() { GroupId = 1, MissionId = 2 }];
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_record_with_absurd_values_builds_a_game_that_runs_and_saves(string name)
    {
        var data = new StartingSavedData().GetData();
        // Marked as played before Apply runs, so that a case can overwrite these values, as "play
        // time at its limit" does with TotalPlayTime.
        data.IsNew = false;
        data.SystemInfo.IsNew = false;
        data.SystemInfo.TotalPlayTime = 100;
        Apply(name, ref data);
        // The record goes through encrypted text, as a save file would, so that writing and
        // parsing the odd values is tested along with loading them.
        var text = LocalSaveLoad<GameInfoStateData>.Encrypt(data);

        new GameObject("Ticker").AddComponent<TimerTicker>();
        var gameInfo = new GameObject("GameInfo").AddComponent<GameInfo>();
        gameInfo.Init(SaveLoadDataConvertor.GetData(text, isEncrypted: true));
        // Two seconds of frames let timers and the clock work with the values, beyond merely
        // loading them.
        _host.StepSeconds(2);

        // What the game writes must be readable again; otherwise one bad save would lead to
        // another that cannot be loaded.
        Assert.True(SaveJson.TryRead(SaveJson.Write(gameInfo.GetStateData()), out GameInfoStateData _));
    }

    /// <summary>
    /// Loads a record by the same path as the theory above but steps no frames, so the caller sees
    /// the state just as loading left it. The objects are created in the world of _host, which must
    /// be alive.
    /// </summary>
    private GameInfo Build(GameInfoStateData data)
    {
        new GameObject("Ticker").AddComponent<TimerTicker>();
        var gameInfo = new GameObject("GameInfo").AddComponent<GameInfo>();
        gameInfo.Init(SaveLoadDataConvertor.GetData(LocalSaveLoad<GameInfoStateData>.Encrypt(data), isEncrypted: true));
        return gameInfo;
    }

    private static GameInfoStateData Played()
    {
        var data = new StartingSavedData().GetData();
        data.IsNew = false;
        data.SystemInfo.IsNew = false;
        data.SystemInfo.TotalPlayTime = 100;
        return data;
    }

    [Fact]
    public void Lists_longer_than_the_game_can_hold_are_cut_at_load_so_the_next_save_stays_small()
    {
        var data = Played();
        // Ids are all distinct, so the entries can only be dropped for their number, not as
        // duplicates.
        data.World.Business.CarShop.Content = Enumerable.Range(1, 100_000).Select(i => new CarInShopStateData { Id = i, CarConfigId = 1 }).ToList();
        data.World.Business.Fleet.FreeCars.Content = Enumerable.Range(10, 100_000).Select(i => new CarStateData { Id = i, ConfigId = 1, UsageType = CarUsageType.Parking }).ToList();

        var saved = Build(data).GetStateData();

        Assert.InRange(saved.World.Business.CarShop.Content!.Count, 0, 3);
        var places = GameConfigs.Current.FleetSize.Places;
        // Free and rented cars are counted together because they share the places of the fleet.
        // With 100,000 cars offered, exactly that many must remain: fewer would mean that cars
        // were lost needlessly.
        Assert.Equal(places, saved.World.Business.Fleet.FreeCars.Content!.Count + saved.World.Business.Fleet.RentalCars.Content!.Count);
    }

    /// <summary>
    /// The last entry is a well-formed identifier with one hyphen too many, 37 characters instead
    /// of 36, so a check of its beginning alone would accept it.
    /// </summary>
    public static TheoryData<string?> Identities => new() { null, "", "x", new string('a', 100_000), "0F8FAD5B-D9CB-469F-A165-70867728950E-" };

    [Theory]
    [MemberData(nameof(Identities))]
    public void A_missing_or_absurd_identity_is_replaced_by_a_new_one(string? guid)
    {
        var data = Played();
        data.SystemInfo.Guid = guid;

        var loaded = Build(data).SystemInfo.Guid;

        // None of the inputs fits this lower-case pattern of 8-4-4-4-12 digits, so a match proves
        // that the identity was replaced and not kept.
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", loaded);
    }
}
