/*
 * Loads the shipped missions, gem packs and managers through the game's own loaders and checks
 * them against one another and against the keys of the English text file. One theory goes the
 * other way: it feeds a single broken mission record to the loader and expects a
 * ConfigDataException naming the file and field. The loaders read from the static Resources.Root,
 * so a test sets it before its first load, and the theory that points it at a temporary folder
 * must set it back.
 */
using System.Text.Json;
using Engine;
using Game.Core.World.Missions;
using Game.Core.World.Missions.Data;
using Game.Data;
using Game.Core.Purchasing;
using Game.Core.Purchasing.Data;
using Game.Core.Purchasing.Data.Configs;
using Game.Core.Purchasing.Offers;
using Game.Tests.Support;

namespace Game.Tests.Data;

public class ShippedOfferAndMissionDataTests
{
    /// <summary>
    /// Keys are lower-cased before they enter the set, and the set compares exactly, so a name or
    /// description taken from a loaded record matches only if it is lower case too.
    /// </summary>
    internal static HashSet<string> EnglishKeys()
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(TestWorld.ShippedResources, "Localization", "English.json")));
        return document.RootElement.GetProperty("Values").EnumerateArray()
            .Select(node => node.GetProperty("Key").GetString()!.ToLowerInvariant()).ToHashSet();
    }

    [Fact]
    public void Every_shipped_mission_loads_resolves_and_has_an_english_text()
    {
        Resources.Root = TestWorld.ShippedResources;
        var groups = MissionCollection.LoadConfigs(GameConfigs.Current);
        var keys = EnglishKeys();

        Assert.Equal(MissionCollection.GroupCount, groups.Count);
        Assert.All(groups, group => Assert.InRange(group.Count, 10, 15));
        var missions = groups.SelectMany(group => group).ToList();
        // Compares both sides sorted, so it fails in two directions: when a kind of goal, Null
        // included, occurs in no shipped mission, and when a record holds a number that is no
        // MissionType.
        Assert.Equal(Enum.GetValues<MissionType>().Order(), missions.Select(m => m.MissionType).Distinct().Order());
        Assert.All(missions, mission => Assert.Contains(mission.Description, keys));
        Assert.All(missions, mission => Assert.True(mission.RewardCount > 0, $"mission {mission.Id} pays nothing"));
    }

    // How many values each kind of goal hands to its description's format.
    private static int Arguments(MissionType type) => type switch
    {
        MissionType.PurchaseServicePlace or MissionType.PurchaseContent => 3,
        MissionType.UpgradeServicePlace or MissionType.UpgradeContent => 4,
        MissionType.UpgradeRoom or MissionType.RoomPrestige or MissionType.WashBoxPrestige => 2,
        MissionType.Null => 0,
        _ => 1,
    };

    [Fact]
    public void Every_mission_text_uses_only_the_values_its_goal_supplies()
    {
        Resources.Root = TestWorld.ShippedResources;
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(TestWorld.ShippedResources, "Localization", "English.json")));
        // ToDictionary throws on a repeated key, so two text keys that differ only in case fail
        // here, while the set in EnglishKeys would merge them.
        var texts = document.RootElement.GetProperty("Values").EnumerateArray()
            .ToDictionary(node => node.GetProperty("Key").GetString()!.ToLowerInvariant(), node => node.GetProperty("Value").GetString()!);

        foreach (var mission in MissionCollection.LoadConfigs(GameConfigs.Current).SelectMany(group => group))
        {
            var text = texts[mission.Description];
            // A goal with three arguments gets "<0>", "<1>" and "<2>". A text that asks for {3}
            // then makes string.Format throw, while a text that leaves a value out still passes.
            // The values hold no braces, so a brace left in the result can come only from the
            // text.
            var values = Enumerable.Range(0, Arguments(mission.MissionType)).Select(i => (object)$"<{i}>").ToArray();
            var formatted = string.Format(text, values);
            Assert.DoesNotContain("{", formatted);
        }
    }

    [Fact]
    public void The_shipped_gem_packs_and_managers_load_with_english_texts()
    {
        Resources.Root = TestWorld.ShippedResources;
        var keys = EnglishKeys();

        var gems = Purchases.LoadGemSet();
        var managers = ManagerOfferSet.LoadConfigs();

        Assert.Contains(gems.Name, keys);
        Assert.NotEmpty(gems.Offers);
        Assert.All(gems.Offers, offer => Assert.Equal(RewardType.HardCurrency, offer.RewardType));
        Assert.All(gems.Offers, offer => Assert.Contains(offer.Name, keys));
        // Comparing the counts with their own sorted copy requires the packs to be listed from
        // smallest to largest; equal neighbours pass.
        Assert.Equal(gems.Offers.Select(o => o.Count).Order(), gems.Offers.Select(o => o.Count));

        Assert.Equal(5, managers.Count);
        Assert.All(managers, manager =>
        {
            Assert.Contains(manager.Name, keys);
            Assert.True(manager.Bonuses.Length >= ManagerOfferConfig.MinimumBonuses);
            // The order of the bonuses is part of the data's contract: the manager bonus comes
            // first and the offline hours second. Later bonuses may be of any type but still need
            // an English text.
            Assert.Equal(RewardType.ManagerBonus, manager.Bonuses[0].RewardType);
            Assert.Equal(RewardType.OfflineEaringsTimeHours, manager.Bonuses[1].RewardType);
            Assert.All(manager.Bonuses, bonus => Assert.Contains(bonus.BonusDescription, keys));
        });
    }

    /// <summary>
    /// Each row holds a record, its file name without the extension, and the field the error must
    /// name. The fourth row, for example, requires 3 items from a list of two ids, and the last one
    /// carries a Reward property that the other rows lack.
    /// </summary>
    public static TheoryData<string, string, string> BrokenMissions => new()
    {
        { """{"GroupId":1,"Id":1,"MissionType":1,"RoomId":99,"TotalContentIds":[],"ContentRequiredCount":0,"TargetProgress":0,"Description":"d","RewardType":1,"RewardCount":5}""", "Mission01", "RoomId" },
        { """{"GroupId":1,"Id":1,"MissionType":10,"RoomId":77,"TotalContentIds":[],"ContentRequiredCount":0,"TargetProgress":0,"Description":"d","RewardType":1,"RewardCount":5}""", "Mission01", "RoomId" },
        { """{"GroupId":1,"Id":1,"MissionType":3,"RoomId":1,"TotalContentIds":[40,41],"ContentRequiredCount":1,"TargetProgress":0,"Description":"d","RewardType":1,"RewardCount":5}""", "Mission01", "TotalContentIds" },
        { """{"GroupId":1,"Id":1,"MissionType":3,"RoomId":1,"TotalContentIds":[1,2],"ContentRequiredCount":3,"TargetProgress":0,"Description":"d","RewardType":1,"RewardCount":5}""", "Mission01", "ContentRequiredCount" },
        { """{"GroupId":1,"Id":1,"MissionType":4,"RoomId":1,"TotalContentIds":[],"ContentRequiredCount":0,"TargetProgress":99,"Description":"d","RewardType":1,"RewardCount":5}""", "Mission01", "TargetProgress" },
        { """{"GroupId":1,"Id":1,"MissionType":7,"RoomId":0,"TotalContentIds":[],"ContentRequiredCount":0,"TargetProgress":60,"Description":"d","RewardType":1,"RewardCount":5,"Reward":3}""", "Mission01", "Reward" },
    };

    [Theory]
    [MemberData(nameof(BrokenMissions))]
    public void A_broken_mission_record_stops_the_load_naming_its_file_and_field(string json, string file, string field)
    {
        var root = Directory.CreateTempSubdirectory("missions").FullName;
        try
        {
            // Every shipped record and text but the missions, which are the test's own.
            CopyDirectory(TestWorld.ShippedResources, root);
            Directory.Delete(Path.Combine(root, "Data", "Missions"), recursive: true);
            var folder = Path.Combine(root, "Data", "Missions", "1");
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, file + ".json"), json);
            Resources.Root = root;

            var error = Assert.Throws<ConfigDataException>(() => MissionCollection.LoadConfigs(GameConfigs.Current));

            // Other errors may accompany the expected one, but the next check fails if any of them
            // points outside this group's folder.
            Assert.Contains(error.Errors, e => e.File == $"Data/Missions/1/{file}" && e.Field == field);
            Assert.All(error.Errors, e => Assert.StartsWith("Data/Missions/1/", e.File));
        }
        finally
        {
            // Runs even when an assertion fails, and before the delete, so the static root does
            // not keep pointing at a removed folder for the tests that follow.
            Resources.Root = TestWorld.ShippedResources;
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Creates the folders first because File.Copy does not create them. Target paths come from
    /// replacing the source prefix, and a file already present in the target makes the copy throw.
    /// </summary>
    private static void CopyDirectory(string from, string to)
    {
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(directory.Replace(from, to));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to));
    }
}
