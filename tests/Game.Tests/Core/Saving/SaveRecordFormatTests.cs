/*
 * Pins down the JSON form of the save records, so that a change to a record type which would alter
 * saved files fails here. One theory writes a default instance of each listed type and compares
 * its key names and their order with a table. The other tests use Full, a record built from small
 * helpers with varied numbers: one sends it through an encrypted save file and back, the other
 * reads it from JSON whose keys were put in lower case. Both compare the text written from the
 * result with the text of the source record.
 */
using System.Text.Json;
using Game.Core.Data;
using Game.Core.World.CarShop.Data;
using Game.Core.World.Data;
using Game.Core.World.Missions.Data;
using Game.Core.World.RentalCar.Data;
using Game.Core.World.Rooms.Content.Data;
using Game.Core.World.Rooms.Data;
using Game.Core.World.Rooms.Service.Data;
using Game.Core.World.Vehicles.Data;
using Game.Core.World.Washing.Data;
using Game.Data;
using Game.Improved.Data;
using Game.Core.Purchasing.Bonuses.Data;
using Game.Core.Purchasing.Data;
using Tolv.Ads.Disabling;
using Tolv.Saving;
using Tolv.ScientificNotation;
using Tolv.Settings;
using Tolv.Time.Timer.Data;

namespace Game.Tests.Core.Saving;

public sealed class SaveRecordFormatTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("save-format-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Maps a record type to its JSON keys, separated by spaces, in the order in which they are
    /// written. The names are those in the file, Langauge included, so a renamed or moved member
    /// must be weighed against existing saves before this table is changed. A nested record has its
    /// own row, because a row covers the top level of its type alone.
    /// </summary>
    public static TheoryData<Type, string> Keys => new()
    {
        { typeof(GameInfoStateData), "IsNew SystemInfo Settings TutorialInfo World OfflineEarnings Purchases" },
        { typeof(SystemInfoStateData), "BundleVersionCode IsNew Guid DateSaved TotalPlayTime IsGameRated FPS LastUniqueId" },
        { typeof(GameSettingsData), "IsInitialized FPS IsMusicOn IsSoundOn IsAutoLanguage Langauge" },
        { typeof(TutorialInfoStateData), "IsTutorialCompleted IntroPage" },
        { typeof(WorldStateData), "WorldTime Currency Business Missions" },
        { typeof(WorldTimeStateData), "Value" },
        { typeof(GameCurrencyStateData), "Money Gems" },
        { typeof(ScientificNotationData), "Mantissa Order" },
        { typeof(BusinessStateData), "CarShop Rooms Fleet RentalCarOffice CarWashes" },
        { typeof(CarShopStateData), "LastActionTime Content" },
        { typeof(CarInShopStateData), "Id CarConfigId" },
        { typeof(RoomStateCollectionData), "Content" },
        { typeof(RoomStateData), "Id Improvement Service Content" },
        { typeof(RoomContentStateData), "VisitorCount Content" },
        { typeof(ImprovedStateData), "Id Upgrade" },
        { typeof(ImprovedStateUpgradeData), "Level UpgradeTimer" },
        { typeof(ServiceStateData), "Content" },
        { typeof(ServicePlaceStateData), "Id VisitorCount Timer Improved" },
        { typeof(FleetStateData), "FleetSize FreeCars RentalCars SellingCars" },
        { typeof(FleetSizeStateData), "BonusPlaces SoftCurrencyPlaces HardCurrencyPlaces" },
        { typeof(CarStateCollectionData), "Content" },
        { typeof(CarStateData), "Id ConfigId ActionTimer UsageType Components" },
        { typeof(CarComponentStateCollectionData), "Content" },
        { typeof(CarComponentStateData), "Id Level" },
        { typeof(RentalCarOfficeStateData), "ServicedVisitorsCounter" },
        { typeof(CarWashStateCollectionData), "Content" },
        { typeof(CarWashStateData), "Id IsOpen BuildTimer ServicedVisitorsCounter WashingBoxes" },
        { typeof(WashingBoxStateCollectionData), "Content" },
        { typeof(WashingBoxStateData), "Id IsOpen IsReserved ServicedVisitorsCounter QueueSize BuildTimer ServiceTimer Content" },
        { typeof(MissionCollectionStateData), "Groups" },
        { typeof(MissionGroupStateData), "GroupId MissionId Mission" },
        { typeof(MissionStateData), "Progress" },
        { typeof(OfflineEarningsStateData), "Multiplier TimeHours" },
        { typeof(PurchasesStateData), "DisabledAds AdsBonuses Managers" },
        { typeof(DisabledAdsStateData), "IsPurchased" },
        { typeof(AdsBonusesStateData), "TemporaryMoneyBonus" },
        { typeof(TemporaryMoneyBonusStateData), "TimerData" },
        { typeof(ManagerOfferSetStateData), "Managers" },
        { typeof(ManagerOfferStateData), "Id IsPurchased" },
        { typeof(TimerData), "IsActive StartDate EndDate" },
        { typeof(ProgressTimerData), "IsActive TargetTime LeftTime" },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_record_writes_exactly_its_keys_in_order(Type type, string keys)
    {
        // The type is known only at run time, so the generic Write is closed over it by
        // reflection. GetMethod finds it by name alone and would throw if SaveJson had a second
        // public overload of Write.
        var write = typeof(SaveJson).GetMethod(nameof(SaveJson.Write))!.MakeGenericMethod(type);
        // A default instance is enough, since null and zero members must be written too; a writer
        // that left them out would fail the comparison. Each type in the table needs a
        // parameterless way to be created.
        var text = (string)write.Invoke(null, [Activator.CreateInstance(type)])!;

        using var document = JsonDocument.Parse(text);
        // EnumerateObject yields properties in document order, so a swapped pair fails just as a
        // missing or extra key does.
        Assert.Equal(keys.Split(' '), document.RootElement.EnumerateObject().Select(property => property.Name));
    }

    /// <summary>
    /// Derives all three fields from the seed so that mixed-up timers show. Timer(3) is active,
    /// starts at the base plus 3 and ends at the base plus 21; an even seed gives an inactive
    /// timer.
    /// </summary>
    private static TimerData Timer(int seed) => new() { IsActive = seed % 2 == 1, StartDate = 134000000000000000 + seed, EndDate = 134000000000000000 + seed * 7 };

    /// <summary>
    /// The level is one above the id and the timer uses the id as its seed: Improved(30) has level
    /// 31 and an inactive timer. A level and an id that changed places would show.
    /// </summary>
    private static ImprovedStateData Improved(int id) => new() { Id = id, Upgrade = new ImprovedStateUpgradeData { Level = id + 1, UpgradeTimer = Timer(id) } };

    /// <summary>
    /// ConfigId cycles through 1 to 3: car 1 gets 2, car 2 gets 3 and car 4 gets 2 again. The first
    /// component's level follows the id, while the second stays at 0 to cover an unimproved part.
    /// </summary>
    private static CarStateData Car(int id, CarUsageType usage) => new()
    {
        Id = id,
        ConfigId = id % 3 + 1,
        ActionTimer = Timer(id),
        UsageType = usage,
        Components = new CarComponentStateCollectionData { Content = [new CarComponentStateData { Id = 1, Level = id }, new CarComponentStateData { Id = 2, Level = 0 }] },
    };

    /// <summary>A record with every field set and every list filled.</summary>
    internal static GameInfoStateData Full() => new()
    {
        IsNew = false,
        SystemInfo = new SystemInfoStateData
        {
            BundleVersionCode = 1, Guid = "0f8fad5b-d9cb-469f-a165-70867728950e", DateSaved = 134424792000000000,
            TotalPlayTime = 98765, IsGameRated = true, FPS = 60, LastUniqueId = 12,
        },
        Settings = new GameSettingsData { IsInitialized = true, FPS = 60, IsMusicOn = true, IsSoundOn = false, IsAutoLanguage = false, Langauge = 30 },
        TutorialInfo = new TutorialInfoStateData { IsTutorialCompleted = true },
        World = new WorldStateData
        {
            WorldTime = new WorldTimeStateData { Value = 125912241000000000 },
            Currency = new GameCurrencyStateData { Money = new ScientificNotationData(1.2345e21), Gems = 77 },
            Business = new BusinessStateData
            {
                CarShop = new CarShopStateData { LastActionTime = 134424000000000000, Content = [new CarInShopStateData { Id = 5, CarConfigId = 2 }] },
                Rooms = new RoomStateCollectionData
                {
                    Content =
                    [
                        new RoomStateData
                        {
                            // The improvements of this room use ids 30 to 33, one for each place
                            // that can hold one, so an improvement read into the wrong place
                            // changes the written text.
                            Id = 3,
                            Improvement = Improved(30),
                            Service = new ServiceStateData
                            {
                                Content = [new ServicePlaceStateData { Id = 1, VisitorCount = 2, Timer = new ProgressTimerData { IsActive = true, TargetTime = 12.5, LeftTime = 3.25 }, Improved = Improved(31) }],
                            },
                            Content = new RoomContentStateData { VisitorCount = 4, Content = [Improved(32), Improved(33)] },
                        },
                    ],
                },
                Fleet = new FleetStateData
                {
                    FleetSize = new FleetSizeStateData { BonusPlaces = 1, SoftCurrencyPlaces = 2, HardCurrencyPlaces = 3 },
                    FreeCars = new CarStateCollectionData { Content = [Car(4, CarUsageType.Parking)] },
                    RentalCars = new CarStateCollectionData { Content = [Car(1, CarUsageType.Rental), Car(2, CarUsageType.Rental)] },
                    SellingCars = new CarStateCollectionData { Content = [] },
                },
                RentalCarOffice = new RentalCarOfficeStateData { ServicedVisitorsCounter = 41 },
                CarWashes = new CarWashStateCollectionData
                {
                    Content =
                    [
                        new CarWashStateData
                        {
                            // Seed 3 makes this build timer active, and the box inside uses seed
                            // 5, so the two timers differ in both dates.
                            Id = 1, IsOpen = true, BuildTimer = Timer(3), ServicedVisitorsCounter = 1000,
                            WashingBoxes = new WashingBoxStateCollectionData
                            {
                                Content =
                                [
                                    new WashingBoxStateData
                                    {
                                        // The 0.1 used for LeftTime below has no exact binary
                                        // form, so the round trip also shows that a double comes
                                        // back as the same value and not a rounded one.
                                        Id = 2, IsOpen = true, IsReserved = true, ServicedVisitorsCounter = 999, QueueSize = 3, BuildTimer = Timer(5),
                                        ServiceTimer = new ProgressTimerData { IsActive = true, TargetTime = 30, LeftTime = 0.1 },
                                        Content = new RoomContentStateData { VisitorCount = 0, Content = [Improved(1)] },
                                    },
                                ],
                            },
                        },
                    ],
                },
            },
            Missions = new MissionCollectionStateData
            {
                Groups = [new MissionGroupStateData { GroupId = 1, MissionId = 4, Mission = new MissionStateData { Progress = 17 } }, new MissionGroupStateData { GroupId = 2 }],
            },
        },
        OfflineEarnings = new OfflineEarningsStateData { Multiplier = 0.75f, TimeHours = 3 },
        Purchases = new PurchasesStateData
        {
            DisabledAds = new DisabledAdsStateData { IsPurchased = true },
            AdsBonuses = new AdsBonusesStateData { TemporaryMoneyBonus = new TemporaryMoneyBonusStateData { TimerData = Timer(9) } },
            Managers = new ManagerOfferSetStateData { Managers = [new ManagerOfferStateData { Id = 1, IsPurchased = true }, new ManagerOfferStateData { Id = 2 }] },
        },
    };

    [Fact]
    public void A_full_record_round_trips_through_a_save_file_unchanged()
    {
        // Besides filled lists, the record holds an empty one in SellingCars and a mission group
        // without a Mission, so those cases pass through the file as well.
        var full = Full();
        // Taken before the save, so that a Save which altered the record would show in the
        // comparison below.
        var text = SaveJson.Write(full);
        var store = new LocalSaveLoad<GameInfoStateData>("saved.data.tolv", new FileSaveLoad(_folder));

        // Save reports success by its result, so a failed write stops the test here and not at a
        // confusing mismatch after Load.
        Assert.True(store.Save(full));
        var read = store.Load();

        Assert.Equal(text, SaveJson.Write(read));
        // Comparing texts cannot reveal a member that the writer leaves out on both sides. These
        // three checks compare the values themselves, at the deepest timer, the mission list and
        // the money.
        Assert.Equal(full.World.Business.CarWashes.Content![0].WashingBoxes.Content![0].ServiceTimer, read.World.Business.CarWashes.Content![0].WashingBoxes.Content![0].ServiceTimer);
        Assert.Equal(full.World.Missions.Groups, read.World.Missions.Groups);
        Assert.Equal(full.World.Currency.Money, read.World.Currency.Money);
        // Encrypting the same record again must give the same characters as the file. This holds
        // as long as the cipher adds nothing random and its settings stay the same between the two
        // calls.
        Assert.Equal(File.ReadAllText(Path.Combine(_folder, "saved.data.tolv")), LocalSaveLoad<GameInfoStateData>.Encrypt(read));
    }

    [Fact]
    public void Lower_case_keys_of_a_foreign_writer_fill_the_record()
    {
        var text = SaveJson.Write(Full());
        // Matches quoted letters followed by a colon, which are the keys; a string value is
        // followed by a comma or a brace and stays as it is. "Guid":"0f8f" becomes "guid":"0f8f".
        // The invariant lowering keeps "Id" from turning into a dotless i under a Turkish culture.
        var lower = System.Text.RegularExpressions.Regex.Replace(text, "\"([A-Za-z]+)\":", match => "\"" + match.Groups[1].Value.ToLowerInvariant() + "\":");

        Assert.True(SaveJson.TryRead(lower, out GameInfoStateData read));

        // Writing the result restores the usual capitals, so equal texts mean that no lower-case
        // key was skipped and left at its default.
        Assert.Equal(text, SaveJson.Write(read));
    }
}
