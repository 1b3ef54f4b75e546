/*
 * Collects the faults in mission records rather than stopping at the first. Validate reports ids
 * shared within the batch, then checks each record's own fields through a Check bound to its file
 * and to the common error list. When business records are supplied, References uses the mission
 * type to decide which room, items, car wash or box must exist, and whether the configured maximum
 * levels allow the target. Without business records, lookups and target checks are both skipped.
 */
using Game.Core.World.Rooms.Data;
using Game.Data;
using Game.Improved.Data.Configs;

namespace Game.Core.World.Missions.Data;

/// <summary>Checks mission records against the business records they watch; every fault is added with its file and field.</summary>
public static class MissionConfigValidator
{
    public static void Validate(string folder, IReadOnlyList<(string File, MissionConfig Record)> records, GameConfigs? business, ConfigErrors errors)
    {
        // A repeated id gives one fault however often it occurs, filed under the folder because it
        // concerns several records: ids 4, 4, 4 and 7 add a single fault for 4.
        foreach (var duplicate in records.GroupBy(r => r.Record.Id).Where(g => g.Count() > 1))
            errors.Add(folder, "Id", $"{duplicate.Key} is used by more than one mission");

        foreach (var (file, config) in records)
        {
            var check = new Check(file, config, errors);
            if (config.Id <= 0)
                check.Fault("Id", $"must be 1 or more, not {config.Id}");
            if (!Enum.IsDefined(config.MissionType))
                check.Fault("MissionType", $"{(int)config.MissionType} is not a mission type");
            if (!Enum.IsDefined(config.RewardType))
                check.Fault("RewardType", $"{(int)config.RewardType} is not a reward type");
            if (config.RewardCount < 0)
                check.Fault("RewardCount", "cannot be negative");
            if (string.IsNullOrEmpty(config.Description) && config.MissionType != MissionType.Null)
                check.Fault("Description", "needs a localization key");
            // An undefined mission type, already reported above, matches no case in References and
            // so adds no second fault.
            if (business != null)
                check.References(business);
        }
    }

    // The checks of one record; a reference that does not resolve ends the checks that depend on it.
    private sealed class Check(string file, MissionConfig config, ConfigErrors errors)
    {
        public void Fault(string field, string problem) => errors.Add(file, field, problem);

        public void References(GameConfigs business)
        {
            switch (config.MissionType)
            {
                case MissionType.PurchaseRoom:
                    Room(business);
                    break;
                case MissionType.UpgradeRoom:
                    // The improvement is passed as a list of one with a count of 1, so it alone
                    // must be able to reach the target level.
                    if (Room(business) is { } upgraded)
                        ReachableLevel([upgraded.Improvement], 1);
                    break;
                case MissionType.RoomPrestige:
                    if (Room(business) is { } prestige)
                        ReachableSum([prestige.Improvement, .. prestige.ServicePlaces, .. prestige.Content]);
                    break;
                case MissionType.PurchaseServicePlace:
                case MissionType.UpgradeServicePlace:
                    if (Room(business) is { } served)
                        Items(served.ServicePlaces, checkLevel: config.MissionType == MissionType.UpgradeServicePlace);
                    break;
                case MissionType.PurchaseContent:
                case MissionType.UpgradeContent:
                    if (Room(business) is { } furnished)
                        Items(furnished.Content, checkLevel: config.MissionType == MissionType.UpgradeContent);
                    break;
                case MissionType.CarWashPurchase:
                    // RoomId is matched against car wash ids for this type, and against box ids
                    // for the two box types below.
                    if (business.CarWashes.All(carWash => carWash.Id != config.RoomId))
                        Fault("RoomId", $"names no car wash: {config.RoomId}");
                    break;
                case MissionType.WashingBoxPurchase:
                    Box(business);
                    break;
                case MissionType.WashBoxPrestige:
                    if (Box(business) is { } box)
                        ReachableSum(box.Content);
                    break;
                case MissionType.PlayTime:
                case MissionType.WashBoxServe:
                    if (config.TargetProgress <= 0)
                        Fault("TargetProgress", "must be above 0");
                    break;
            }
        }

        private RoomConfig? Room(GameConfigs business)
        {
            var id = config.RoomId;
            var room = business.Rooms.FirstOrDefault(r => r.Id == id);
            if (room is null)
                Fault("RoomId", $"names no room: {id}");
            return room;
        }

        private Washing.Data.WashingBoxConfig? Box(GameConfigs business)
        {
            var id = config.RoomId;
            // Boxes of all car washes are searched as one sequence, passing over absent lists and
            // null entries. If an id repeats, the last box wins, whereas Room takes the first
            // match.
            var box = business.CarWashes.SelectMany(carWash => carWash.WashinbBoxes ?? []).LastOrDefault(b => b?.Id == id);
            if (box is null)
                Fault("RoomId", $"names no washing box: {id}");
            return box;
        }

        /// <summary>
        /// Filters the room's items by the listed ids, so an id without an item does not count
        /// towards what is available: ids 1, 2 and 9 in a room with items 1 and 2 find two, and a
        /// required count of 3 is a fault. Levels are checked only once the count is attainable,
        /// since ReachableLevel relies on it.
        /// </summary>
        private void Items(ImprovedConfig[] items, bool checkLevel)
        {
            var ids = config.TotalContentIds ?? [];
            var found = items.Where(item => ids.Contains(item.Id)).ToArray();
            if (found.Length == 0)
            {
                Fault("TotalContentIds", $"names none of the items of room {config.RoomId}");
                return;
            }

            if (config.ContentRequiredCount <= 0 || config.ContentRequiredCount > found.Length)
                Fault("ContentRequiredCount", $"{config.ContentRequiredCount} cannot be reached with {found.Length} items");
            else if (checkLevel)
                ReachableLevel(found, config.ContentRequiredCount);
        }

        /// <summary>
        /// Enough items must each be able to reach the target. With maximum levels 10, 25 and 25
        /// and a target of 20, two qualify, so a count of 2 passes and 3 is a fault.
        /// </summary>
        private void ReachableLevel(ImprovedConfig[] items, int count)
        {
            if (config.TargetProgress <= 0)
                Fault("TargetProgress", "must be above 0");
            else if (items.Count(item => item.UpgradeLevelData.MaximumLevel >= config.TargetProgress) < count)
                Fault("TargetProgress", $"level {config.TargetProgress} is above the items' maximum level");
        }

        /// <summary>
        /// Here levels add up across items, so the limit is the sum of their maximums: 10, 25 and
        /// 25 allow a target of 60, while 61 is a fault.
        /// </summary>
        private void ReachableSum(IEnumerable<ImprovedConfig> items)
        {
            var maximum = items.Sum(item => item.UpgradeLevelData.MaximumLevel);
            if (config.TargetProgress <= 0)
                Fault("TargetProgress", "must be above 0");
            else if (config.TargetProgress > maximum)
                Fault("TargetProgress", $"{config.TargetProgress} is above the reachable sum of levels {maximum}");
        }
    }
}
