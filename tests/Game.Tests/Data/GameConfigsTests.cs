/*
 * Checks that the shipped game records load and fit together, and that broken records are refused
 * with the file and field at fault. The shipped half reads GameConfigs.Load and tests balance and
 * text keys. The other half builds a small valid set of JSON records in Fixture, lets a test case
 * spoil some of them, and calls Fixture.Load, which turns them into texts for
 * GameConfigs.FromTexts. Errors are matched by file and field, not by the wording of the problem.
 */
using System.Text.Json.Nodes;
using Game.Data;
using Game.Improved.Data;

namespace Game.Tests.Data;

public class GameConfigsTests
{
    [Fact]
    public void Every_shipped_record_loads_and_passes_the_checks()
    {
        var configs = GameConfigs.Load();

        Assert.NotEmpty(configs.CarWashes);
        Assert.NotEmpty(configs.Rooms);
        // The first box is read only for a wash that is open, so an open wash with no boxes would
        // throw here.
        Assert.Contains(configs.CarWashes, carWash => carWash.IsOpen && carWash.WashinbBoxes[0].IsOpen);
        foreach (var id in new[] { 1, 2, 3 })
            Assert.Contains(configs.Cars, car => car.Id == id);
        Assert.All(configs.Cars, car => Assert.InRange(car.Components.Length, 1, 4));
        Assert.True(configs.FleetSize.Places > 0);
    }

    [Fact]
    public void Shipped_rooms_use_every_bonus_kind()
    {
        var configs = GameConfigs.Load();
        var used = configs.Rooms
            .SelectMany(room => room.ServicePlaces.Concat(room.Content).Append(room.Improvement))
            .Select(item => item.BonusType)
            .ToHashSet();

        // The sets must be equal, so a new enum member fails this test until some shipped room
        // uses it. Null is a member too and has to be used as well.
        Assert.Equal(Enum.GetValues<ImprovedBonusType>().ToHashSet(), used);
    }

    [Fact]
    public void Shipped_utilities_can_always_outgrow_the_whole_consumption()
    {
        // At the top of every generator the energy and water made cover everything the business can draw.
        var configs = GameConfigs.Load();
        foreach (var kind in new[] { ImprovedBonusType.Energy, ImprovedBonusType.Water })
        {
            var isEnergy = kind == ImprovedBonusType.Energy;
            double generation = 0;
            long consumption = 0;
            foreach (var room in configs.Rooms)
            {
                var items = room.ServicePlaces.Concat(room.Content).Append(room.Improvement).ToArray();
                // The first content item decides what the whole room counts as; a room without
                // content counts as Null and goes on to the consumption sum.
                var contentKind = room.Content.Length > 0 ? room.Content[0].BonusType : ImprovedBonusType.Null;
                if (contentKind == kind)
                {
                    // An item at its top level gives Bonus plus IncreaseBonus for each level above
                    // the first: 1 with an increase of 0.5 and a maximum of 3 gives 1 + 0.5 × 2 =
                    // 2. Service places are left out, as they are not counted as generators.
                    generation += room.Content.Append(room.Improvement).Sum(item => item.Bonus + item.IncreaseBonus * (item.UpgradeLevelData.MaximumLevel - 1));
                    // A generator must not draw the resource it makes. The room is skipped below,
                    // so such a draw would be missing from the consumption.
                    Assert.All(room.Content.Append(room.Improvement), item => Assert.Equal(0, isEnergy ? item.IncreaseEnergy + item.Energy : item.IncreaseWater + item.Water));
                    continue;
                }
                if (isEnergy && contentKind == ImprovedBonusType.Flow)
                {
                    // Flow rooms never count their energy, so their items must not ask for any.
                    Assert.All(items, item => Assert.Equal(0, item.Energy + item.IncreaseEnergy));
                    continue;
                }
                // Takes each item at its maximum level, the heaviest draw: 1 with an increase of 1
                // and a maximum of 3 gives 1 + 1 × 2 = 3.
                consumption += items.Sum(item => (long)(isEnergy ? item.Energy + item.IncreaseEnergy * (item.UpgradeLevelData.MaximumLevel - 1) : item.Water + item.IncreaseWater * (item.UpgradeLevelData.MaximumLevel - 1)));
            }
            foreach (var carWash in configs.CarWashes)
            {
                // A car wash adds a fixed draw of its own besides the upgradable items in its
                // boxes, and closed washes are counted like open ones.
                consumption += isEnergy ? carWash.EnergyConsumption : carWash.WaterConsumption;
                consumption += carWash.WashinbBoxes.SelectMany(box => box.Content)
                    .Sum(item => (long)(isEnergy ? item.Energy + item.IncreaseEnergy * (item.UpgradeLevelData.MaximumLevel - 1) : item.Water + item.IncreaseWater * (item.UpgradeLevelData.MaximumLevel - 1)));
            }

            Assert.True(generation >= consumption, $"{kind}: generation {generation} < consumption {consumption}");
        }
    }

    [Fact]
    public void Every_text_key_of_the_shipped_records_has_an_English_text()
    {
        var configs = GameConfigs.Load();
        using var english = System.Text.Json.JsonDocument.Parse(Engine.Resources.LoadText("Localization/English")!);
        // Entries with a blank value are dropped, so a key whose English text is empty is reported
        // as missing.
        var keys = english.RootElement.GetProperty("Values").EnumerateArray()
            .Where(entry => !string.IsNullOrWhiteSpace(entry.GetProperty("Value").GetString()))
            .Select(entry => entry.GetProperty("Key").GetString()).ToHashSet();

        var used = new List<string>();
        foreach (var carWash in configs.CarWashes)
        {
            used.AddRange([carWash.Name, carWash.Description]);
            used.AddRange(carWash.AdditionalServices.Select(service => service.Name));
            foreach (var box in carWash.WashinbBoxes)
            {
                used.AddRange([box.Name, box.Description]);
                used.AddRange(box.Content.SelectMany(item => new[] { item.Name, item.Description }));
            }
        }
        foreach (var room in configs.Rooms)
        {
            used.AddRange([room.Name, room.Description]);
            used.AddRange(room.ServicePlaces.Concat(room.Content).Append(room.Improvement).SelectMany(item => new[] { item.Name, item.Description }));
        }
        used.AddRange(configs.RentalCarOffice.AdditionalServices.Select(service => service.Name));
        used.AddRange(configs.Cars.SelectMany(car => car.Components.Select(component => component.Name).Append(car.Name)));
        used.AddRange(configs.ImprovedMetrics.Data.SelectMany(metric => new[] { metric.HeadName, metric.ProfitFormat, metric.UpgradeFormat }));

        Assert.Empty(used.Where(key => !keys.Contains(key)).Distinct());
    }

    /// <summary>
    /// Each row holds a label, the damage, and the file and field that must be named. The file
    /// comes from the position in the list, not from the Id: a second room with Id 1 is Room2,
    /// while a second car is Car1 because cars count from 0. An IncreaseBonus of -1 on a content
    /// item takes its bonus from 1 to 1 - 2 = -1 at level 3 and is blamed on IncreaseBonus, whereas
    /// a service place that falls to zero is blamed on Bonus.
    /// </summary>
    public static TheoryData<string, Action<Fixture>, string, string> BrokenRecords => new()
    {
        { "duplicate room id", f => f.Rooms.Add(f.Room(1)), "Game/Rooms/Room2", "Id" },
        { "box ids repeat over car washes", f => f.CarWashes.Add(f.CarWash(2, boxId: 1)), "Game/CarWashes/CarWash2", "WashinbBoxes[0].Id" },
        { "zero wash time", f => f.CarWashes[0]["WashinbBoxes"]![0]!["WashTime"] = 0, "Game/CarWashes/CarWash1", "WashinbBoxes[0].WashTime" },
        { "levels shorter than the maximum", f => f.Levels(f.CarWashes[0]["WashinbBoxes"]![0]!["Content"]![0]!).RemoveAt(1), "Game/CarWashes/CarWash1", "WashinbBoxes[0].Content[0].UpgradeLevelData.Levels" },
        { "level entry out of order", f => f.Levels(f.Rooms[0]["Improvement"]!)[1]!["Level"] = 3, "Game/Rooms/Room1", "Improvement.UpgradeLevelData.Levels[1].Level" },
        { "gate names no room", f => f.Levels(f.Rooms[0]["Content"]![0]!)[0]!["TargetRoomId"] = 42, "Game/Rooms/Room1", "Content[0].UpgradeLevelData.Levels[0].TargetRoomId" },
        { "gate asks more than the room can reach", f => f.Levels(f.Rooms[0]["Content"]![0]!)[0]!["TargetRoomLevel"] = 9, "Game/Rooms/Room1", "Content[0].UpgradeLevelData.Levels[0].TargetRoomLevel" },
        { "flow time falling to zero", f => f.Rooms[0]["Content"]![1]!.AsObject().Also(item => { item["BonusType"] = "Flow"; item["IncreaseBonus"] = -1.0; }), "Game/Rooms/Room1", "Content[1].IncreaseBonus" },
        { "profit turning negative", f => f.Rooms[0]["Content"]![0]!["IncreaseBonus"] = -1.0, "Game/Rooms/Room1", "Content[0].IncreaseBonus" },
        { "price factor of 1", f => f.Rooms[0]["Improvement"]!["UpgradeLevelData"]!["CoefPrice"] = 1.0, "Game/Rooms/Room1", "Improvement.UpgradeLevelData.CoefPrice" },
        { "service time reaching zero", f => f.Rooms[0]["ServicePlaces"]![0]!["IncreaseBonus"] = -10.0, "Game/Rooms/Room1", "ServicePlaces[0].Bonus" },
        { "related room missing", f => f.RentalCarOffice["RelatedRoomsIds"] = new JsonArray(5), "Game/RentalCarOffice/RentalCarOfficeConfig", "RelatedRoomsIds[0]" },
        { "fleet price factor of 1", f => f.FleetSize["SoftCurrencyCoefPrice"] = 1.0, "Game/Configs/FleetSizeConfig", "SoftCurrencyCoefPrice" },
        { "duplicate car id", f => f.Cars.Add(f.Car(1)), "Game/Cars/Car1", "Id" },
        { "misspelt field", f => f.Cars[0]["RentPrice"] = 3, "Game/Cars/Car0", "RentPrice" },
        { "text where a number belongs", f => f.CarWashes[0]["BaseWashPrice"] = "ten", "Game/CarWashes/CarWash1", "BaseWashPrice" },
        { "box without content", f => f.CarWashes[0]["WashinbBoxes"]![0]!["Content"] = new JsonArray(), "Game/CarWashes/CarWash1", "WashinbBoxes[0].Content" },
        { "no car at all", f => f.Cars.Clear(), "Game/Cars", "(folder)" },
        { "room without a kind", f => f.Rooms[0].Remove("Kind"), "Game/Rooms/Room1", "Kind" },
        { "room kind that is no kind", f => f.Rooms[0]["Kind"] = "Garage", "Game/Rooms/Room1", "Kind" },
        { "rating page that is no web address", f => f.RateGame["Url"] = "file:///etc/passwd", "Game/Configs/RateGameConfig", "Url" },
        { "rating box that no car wash has", f => f.RateGame["WashingBoxes"]![0]!["WashingBoxId"] = 7, "Game/Configs/RateGameConfig", "WashingBoxes[0].WashingBoxId" },
        { "tutorial pump the water room lacks", f => f.WaterRoom().Also(_ => f.Tutorial["PumpId"] = 9), "Game/Configs/TutorialConfig", "PumpId" },
        { "gem pack of no gems", f => f.GemSet["Offers"]![0]!["Count"] = 0, "Purchasing/Gems/SingleOfferSetConfig", "Offers[0].Count" },
        { "mission naming no room", f => f.Missions.Add(Fixture.Mission(type: 1, roomId: 42)), "Data/Missions/1/Mission1", "RoomId" },
    };

    /// <summary>
    /// Each row does several kinds of damage at once, to show that loading gathers the faults
    /// instead of stopping at the first. The expected list need not be complete, since the test
    /// only looks for its entries among those reported.
    /// </summary>
    public static TheoryData<string, Action<Fixture>, (string File, string Field)[]> SeveralFaults => new()
    {
        {
            "three faults of one room",
            f =>
            {
                f.Rooms[0].Remove("Kind");
                f.Rooms[0]["OpenPrice"] = -1;
                f.Levels(f.Rooms[0]["Content"]![0]!)[0]!["TargetRoomId"] = 42;
            },
            [("Game/Rooms/Room1", "Kind"), ("Game/Rooms/Room1", "OpenPrice"), ("Game/Rooms/Room1", "Content[0].UpgradeLevelData.Levels[0].TargetRoomId")]
        },
        {
            "one fault in each of five files",
            f =>
            {
                f.CarWashes[0]["WashinbBoxes"]![0]!["WashTime"] = 0;
                f.Cars[0]["BuyPrice"] = -5;
                f.FleetSize["SoftCurrencyCoefPrice"] = 1.0;
                f.RateGame["Url"] = "ftp://example.org";
                f.Missions.Add(Fixture.Mission(type: 1, roomId: 42));
            },
            [("Game/CarWashes/CarWash1", "WashinbBoxes[0].WashTime"), ("Game/Cars/Car0", "BuyPrice"), ("Game/Configs/FleetSizeConfig", "SoftCurrencyCoefPrice"),
                ("Game/Configs/RateGameConfig", "Url"), ("Data/Missions/1/Mission1", "RoomId")]
        },
        {
            "an unreadable file beside broken ones",
            f =>
            {
                // RentPrice is not a field of a car, so this file cannot be read at all. The other
                // files must still be checked.
                f.Cars[0]["RentPrice"] = 3;
                f.Rooms[0]["OpenPrice"] = -1;
                // Gives the tutorial a water room to look for its pump in; its content has the ids
                // 1 and 2, so PumpId 9 is missing there.
                f.WaterRoom();
                f.Tutorial["PumpId"] = 9;
                f.GemSet["Offers"]![0]!["Count"] = 0;
            },
            [("Game/Cars/Car0", "RentPrice"), ("Game/Rooms/Room1", "OpenPrice"), ("Game/Configs/TutorialConfig", "PumpId"), ("Purchasing/Gems/SingleOfferSetConfig", "Offers[0].Count")]
        },
        {
            "every broken mission of a group",
            f =>
            {
                f.Missions.Add(Fixture.Mission(type: 1, roomId: 42));
                f.Missions.Add(Fixture.Mission(type: 4, roomId: 1, target: 99, id: 2));
                // Repeats id 2 from the mission before it. The repeat is reported against the
                // group, Data/Missions/1, while the unknown room is reported against the third
                // file, Mission3.
                f.Missions.Add(Fixture.Mission(type: 10, roomId: 77, id: 2));
            },
            [("Data/Missions/1", "Id"), ("Data/Missions/1/Mission1", "RoomId"), ("Data/Missions/1/Mission2", "TargetProgress"), ("Data/Missions/1/Mission3", "RoomId")]
        },
        {
            "text keys the English file lacks, in business, mission and store records",
            f =>
            {
                f.Missions.Add(Fixture.Mission(type: 7, roomId: 0, target: 60, description: "mission.play"));
                // Leaves out "n", "gems.title" and "mission.play", which the fixture's records
                // use, but keeps "d", "b", "s", "c" and "e". The nested items named "n" fail too,
                // although the expected list does not name them.
                f.English = """{"Values":[{"Key":"d","Value":"D"},{"Key":"b","Value":"B"},{"Key":"s","Value":"S"},{"Key":"c","Value":"C"},{"Key":"e","Value":"E"}]}""";
            },
            [("Game/Rooms/Room1", "Name"), ("Game/CarWashes/CarWash1", "Name"), ("Data/Missions/1/Mission1", "Description"),
                ("Purchasing/Gems/SingleOfferSetConfig", "Name"), ("Purchasing/Gems/SingleOfferSetConfig", "Offers[0].Name")]
        },
    };

    [Theory]
    [MemberData(nameof(SeveralFaults))]
    public void A_broken_fixture_lists_every_fault_at_once(string _, Action<Fixture> breakIt, (string File, string Field)[] expected)
    {
        var fixture = new Fixture();
        breakIt(fixture);

        var exception = Assert.Throws<ConfigDataException>(() => fixture.Load());

        var listed = exception.Errors.Select(error => (error.File, error.Field)).ToList();
        Assert.All(expected, fault => Assert.Contains(fault, listed));
        // Fixes the form of the message as well: each fault appears as its file, a colon and the
        // field in quotes.
        Assert.All(expected, fault => Assert.Contains($"{fault.File}: field '{fault.Field}'", exception.Message));
    }

    [Theory]
    [MemberData(nameof(BrokenRecords))]
    public void A_broken_record_stops_loading_naming_its_file_and_field(string _, Action<Fixture> breakIt, string file, string field)
    {
        var fixture = new Fixture();
        breakIt(fixture);

        var exception = Assert.Throws<ConfigDataException>(() => fixture.Load());

        // Blanking Problem on the reported errors leaves record equality to compare only file and
        // field, so the wording can change freely. Other errors beside the expected one are
        // allowed.
        Assert.Contains(new ConfigError(file, field, ""), exception.Errors.Select(error => error with { Problem = "" }));
        Assert.Contains(file, exception.Message);
        Assert.Contains(field, exception.Message);
    }

    [Theory]
    [InlineData("Room", "Game/Rooms/Room1", "Content[1].Description")]
    [InlineData("Box", "Game/CarWashes/CarWash1", "WashinbBoxes[0].Name")]
    [InlineData("Car", "Game/Cars/Car0", "Components[0].Name")]
    public void A_text_key_without_an_English_text_stops_loading_naming_its_file_and_field(string what, string file, string field)
    {
        var fixture = new Fixture();
        switch (what)
        {
            case "Room": fixture.Rooms[0]["Content"]![1]!["Description"] = "room.no_such_text"; break;
            // Differs from "box.name" in the set below only by its capitals, which shows that keys
            // are compared with regard to case.
            case "Box": fixture.CarWashes[0]["WashinbBoxes"]![0]!["Name"] = "Box.Name"; break;
            default: fixture.Cars[0]["Components"]![0]!["Name"] = "engine"; break;
        }
        // Loading succeeds in spite of the missing key because the fixture's English is null. The
        // key check is then run by hand against the set below.
        var configs = fixture.Load();
        HashSet<string> english = ["n", "d", "b", "s", "c", "e", "box.name", "gems.title"];

        var errors = new ConfigErrors();
        TextKeyCheck.Validate(configs, english, errors);
        var error = Assert.Single(errors.All);
        Assert.Equal((file, field), (error.File, error.Field));

        // The untouched fixture passes with the same keys, so the single error above comes from
        // the edit and not from the fixture.
        var sound = new ConfigErrors();
        TextKeyCheck.Validate(new Fixture().Load(), english, sound);
        Assert.Empty(sound.All);
    }

    [Fact]
    public void A_missing_single_record_is_named()
    {
        var fixture = new Fixture();
        var exception = Assert.Throws<ConfigDataException>(() => fixture.Load(withoutFleetSize: true));
        // A record that is missing as a whole is reported with "(record)" in place of a field
        // name.
        Assert.Equal(("Game/Configs/FleetSizeConfig", "(record)"), (exception.File, exception.Field));
        Assert.Single(exception.Errors);
    }

    [Fact]
    public void The_fixture_itself_is_valid()
    {
        // The tests with broken records rely on this: if the plain fixture failed to load, they
        // would get an exception without their own damage.
        var configs = new Fixture().Load();
        Assert.Equal(1, configs.Rooms[0].Id);
        Assert.Equal(ImprovedBonusType.Time, configs.Rooms[0].ServicePlaces[0].BonusType);
    }

    /// <summary>
    /// Holds the records as JSON that can be edited, so a test can remove fields or give them wrong
    /// types, which typed objects would not allow. The lists and objects are live until Load
    /// serialises them, so edits must come before it. Each test builds its own fixture, because the
    /// edits stay in it.
    /// </summary>
    public sealed class Fixture
    {
        public List<JsonObject> Rooms { get; } = [];
        public List<JsonObject> CarWashes { get; } = [];
        public List<JsonObject> Cars { get; } = [];
        public JsonObject RentalCarOffice { get; } = new() { ["ServicePrice"] = 5, ["RelatedRoomsIds"] = new JsonArray(1), ["AdditionalServices"] = new JsonArray() };
        public JsonObject FleetSize { get; } = new() { ["Places"] = 5, ["SoftCurrencyPrice"] = 100, ["SoftCurrencyCoefPrice"] = 2, ["HardCurrencyPrice"] = 10, ["HardCurrencyIncreasePrice"] = 5 };

        public Fixture()
        {
            // One room, one car wash and one car, tied together by id: the rental office and the
            // level gates point to room 1, and the rating record to box 1 of car wash 1. Changing
            // an id here breaks those links.
            Rooms.Add(Room(1));
            CarWashes.Add(CarWash(1, boxId: 1));
            Cars.Add(Car(1));
        }

        /// <summary>
        /// Returns the array inside the record, not a copy, so removing or editing an entry changes
        /// what Load sees.
        /// </summary>
        public JsonArray Levels(JsonNode item) => item["UpgradeLevelData"]!["Levels"]!.AsArray();

        /// <summary>Makes the first room the one whose level makes water, which the tutorial leads into.</summary>
        public JsonObject WaterRoom()
        {
            // Only the improvement becomes a water maker; the content stays ServiceProfit. Item
            // already sets both water fields to 0, so with the energy cleared below the
            // improvement draws neither resource.
            Rooms[0]["Improvement"]!["BonusType"] = "Water";
            Rooms[0]["Improvement"]!["Energy"] = 0;
            Rooms[0]["Improvement"]!["IncreaseEnergy"] = 0;
            return Rooms[0];
        }

        /// <summary>
        /// GroupId is fixed at 1, matching the single group that Load passes on. Missions added
        /// together need different ids, as the default of 1 would repeat.
        /// </summary>
        public static JsonObject Mission(int type, int roomId, int target = 0, string description = "d", int id = 1) => new()
        {
            ["GroupId"] = 1, ["Id"] = id, ["MissionType"] = type, ["RoomId"] = roomId, ["TotalContentIds"] = new JsonArray(),
            ["ContentRequiredCount"] = 0, ["TargetProgress"] = target, ["Description"] = description, ["RewardType"] = 1, ["RewardCount"] = 5,
        };

        /// <summary>
        /// Makes one level entry for each level from 1 to the maximum, as the checks want the
        /// numbers in order and as many entries as the maximum. Each gate asks for room 1 at level
        /// 0. With the defaults the bonus is 1, 1.5 and 2 over three levels. New nodes are built on
        /// each call because a JsonNode can have only one parent.
        /// </summary>
        public static JsonObject Item(int id, string bonusType = "ServiceProfit", double bonus = 1, int maximum = 3) => new()
        {
            ["Id"] = id, ["Name"] = "n", ["Description"] = "d", ["Icon"] = "i", ["BonusType"] = bonusType,
            ["Bonus"] = bonus, ["IncreaseBonus"] = 0.5, ["Energy"] = 1, ["IncreaseEnergy"] = 1, ["Water"] = 0, ["IncreaseWater"] = 0,
            ["UpgradeLevelData"] = new JsonObject
            {
                ["UpgradePrice"] = 10, ["CoefPrice"] = 1.5, ["StartLevel"] = 0, ["MaximumLevel"] = maximum,
                ["Levels"] = new JsonArray(Enumerable.Range(1, maximum)
                    .Select(level => (JsonNode)new JsonObject { ["Level"] = level, ["TargetRoomId"] = 1, ["TargetRoomLevel"] = 0, ["Time"] = 0 }).ToArray()),
            },
        };

        public JsonObject RateGame { get; } = new()
        {
            ["Url"] = "https://example.org/rate", ["GemsCount"] = 15, ["BonusMoneySeconds"] = 1200, ["SecondsBetweenQueries"] = 1200,
            ["FirstQueryDelay"] = 10, ["WashingBoxes"] = new JsonArray(new JsonObject { ["CarWashId"] = 1, ["WashingBoxId"] = 1 }),
        };
        public JsonObject Tutorial { get; } = new() { ["PumpId"] = 1 };
        public JsonObject GemSet { get; } = new()
        {
            ["Id"] = 1, ["Name"] = "gems.title", ["PaymentType"] = 0,
            ["Offers"] = new JsonArray(new JsonObject { ["Id"] = 1, ["Icon"] = "i", ["Name"] = "n", ["Description"] = "d", ["RewardType"] = 2, ["Count"] = 30 }),
        };
        public List<JsonObject> Missions { get; } = [];
        /// <summary>
        /// While this is null, Load accepts keys that have no text, which lets the fixture use
        /// short names such as "n". Setting it to a localization text makes missing keys count as
        /// errors.
        /// </summary>
        public string? English { get; set; }

        /// <summary>
        /// Id 1 is used by the improvement, a service place and a content item alike, which is
        /// valid because these are separate lists. Two content items are needed, since some cases
        /// edit Content[1]. Description is left out here and in CarWash, and the records still
        /// load.
        /// </summary>
        public JsonObject Room(int id) => new()
        {
            ["Id"] = id, ["Name"] = "n", ["Kind"] = "Cafe", ["OpenPrice"] = 100, ["IsCanOpen"] = true,
            ["Improvement"] = Item(1),
            ["ServicePlaces"] = new JsonArray(Item(1, "Time", bonus: 10)),
            ["Content"] = new JsonArray(Item(1), Item(2)),
        };

        /// <summary>
        /// The box id is passed apart from the car wash id because box ids must be unique over all
        /// car washes, not just within one: a second wash with box 1 is an error.
        /// </summary>
        public JsonObject CarWash(int id, int boxId) => new()
        {
            ["Id"] = id, ["Name"] = "n", ["BaseWashPrice"] = 10, ["IsOpen"] = true, ["BuildPrice"] = 0, ["BuildTimeInSeconds"] = 0,
            ["EnergyConsumption"] = 0, ["WaterConsumption"] = 0,
            ["AdditionalServices"] = new JsonArray(new JsonObject { ["Id"] = 1, ["Name"] = "s", ["Bonus"] = 0.1, ["TargetVisitorsServed"] = 10 }),
            ["WashinbBoxes"] = new JsonArray(new JsonObject
            {
                ["Id"] = boxId, ["Name"] = "b", ["IsOpen"] = true, ["WashTime"] = 10, ["BuildPrice"] = 0, ["BuildTimeInSeconds"] = 0,
                ["Content"] = new JsonArray(Item(1), Item(2)),
            }),
        };

        /// <summary>
        /// The Id is independent of the file name: the fixture's first car has Id 1 but is reported
        /// as Car0.
        /// </summary>
        public JsonObject Car(int id) => new()
        {
            ["Id"] = id, ["Name"] = "c", ["BuyPrice"] = 100, ["RentalPrice"] = 10, ["SellingPrice"] = 50,
            ["Components"] = new JsonArray(new JsonObject
            {
                ["Id"] = 1, ["Name"] = "e", ["StartLevel"] = 0, ["MaximumLevel"] = 3, ["Bonus"] = 0, ["IncreaseBonus"] = 0.1,
                ["UpgradePrice"] = 10, ["CoefUpgradePrice"] = 2,
            }),
        };

        /// <summary>
        /// Serialises the records as they stand at the moment of the call. Without the fleet size
        /// its text is null, which stands for a file that does not exist. The missions are passed
        /// as one group, reported as Data/Missions/1.
        /// </summary>
        public GameConfigs Load(bool withoutFleetSize = false) => GameConfigs.FromTexts(new DataTexts
        {
            CarWashes = Named("CarWash", CarWashes), Rooms = Named("Room", Rooms), Cars = Named("Car", Cars, fromZero: true),
            RentalCarOffice = RentalCarOffice.ToJsonString(), FleetSize = withoutFleetSize ? null : FleetSize.ToJsonString(),
            ImprovedMetrics = "{\"Data\":[]}", RateGame = RateGame.ToJsonString(), Tutorial = Tutorial.ToJsonString(),
            GemSet = GemSet.ToJsonString(), MissionGroups = [Named("Mission", Missions)], English = English,
        });

        /// <summary>
        /// Names each record by its place in the list, from 1 or, for cars, from 0. Removing or
        /// inserting a record therefore renames those after it, and with them the files in the
        /// expected errors.
        /// </summary>
        private static List<(string Name, string Text)> Named(string prefix, List<JsonObject> records, bool fromZero = false) =>
            records.Select((record, index) => ($"{prefix}{index + (fromZero ? 0 : 1)}", record.ToJsonString())).ToList();
    }
}
