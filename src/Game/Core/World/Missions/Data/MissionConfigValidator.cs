using Game.Core.World.Rooms.Data;
using Game.Data;
using Game.Improved.Data.Configs;

namespace Game.Core.World.Missions.Data;

/// <summary>Checks mission records against the business records they watch; every fault is added with its file and field.</summary>
public static class MissionConfigValidator
{
    public static void Validate(string folder, IReadOnlyList<(string File, MissionConfig Record)> records, GameConfigs? business, ConfigErrors errors)
    {
        foreach (var duplicate in records.GroupBy(r => r.Record.Id).Where(g => g.Count() > 1))
            errors.Add(folder, "Id", $"{duplicate.Key} is used by more than one mission");

        foreach (var (file, config) in records)
        {
            try
            {
                ValidateOne(file, config, business, errors);
            }
            catch (ConfigDataException exception)
            {
                // A reference that does not resolve ends this record's checks; the next record is checked all the same.
                errors.Add(exception.File, exception.Field, exception.Errors[0].Problem);
            }
        }
    }

    private static void ValidateOne(string file, MissionConfig config, GameConfigs? business, ConfigErrors errors)
    {
        if (config.Id <= 0)
            errors.Add(file, "Id", $"must be 1 or more, not {config.Id}");
        if (!Enum.IsDefined(config.MissionType))
            errors.Add(file, "MissionType", $"{(int)config.MissionType} is not a mission type");
        if (!Enum.IsDefined(config.RewardType))
            errors.Add(file, "RewardType", $"{(int)config.RewardType} is not a reward type");
        if (config.RewardCount < 0)
            errors.Add(file, "RewardCount", "cannot be negative");
        if (string.IsNullOrEmpty(config.Description) && config.MissionType != MissionType.Null)
            errors.Add(file, "Description", "needs a localization key");
        if (business != null)
            ValidateReferences(file, config, business);
    }

    private static void ValidateReferences(string file, MissionConfig config, GameConfigs business)
    {
        switch (config.MissionType)
        {
            case MissionType.PurchaseRoom:
                RequireRoom(file, config, business);
                break;
            case MissionType.UpgradeRoom:
            {
                var room = RequireRoom(file, config, business);
                RequireReachableLevel(file, config, [room.Improvement], 1);
                break;
            }
            case MissionType.RoomPrestige:
            {
                var room = RequireRoom(file, config, business);
                RequireReachableSum(file, config, [room.Improvement, .. room.ServicePlaces, .. room.Content]);
                break;
            }
            case MissionType.PurchaseServicePlace:
                RequireItems(file, config, RequireRoom(file, config, business).ServicePlaces, checkLevel: false);
                break;
            case MissionType.UpgradeServicePlace:
                RequireItems(file, config, RequireRoom(file, config, business).ServicePlaces, checkLevel: true);
                break;
            case MissionType.PurchaseContent:
                RequireItems(file, config, RequireRoom(file, config, business).Content, checkLevel: false);
                break;
            case MissionType.UpgradeContent:
                RequireItems(file, config, RequireRoom(file, config, business).Content, checkLevel: true);
                break;
            case MissionType.CarWashPurchase:
                if (business.CarWashes.All(carWash => carWash.Id != config.RoomId))
                    throw new ConfigDataException(file, "RoomId", $"names no car wash: {config.RoomId}");
                break;
            case MissionType.WashingBoxPurchase:
                RequireBox(file, config, business);
                break;
            case MissionType.WashBoxPrestige:
                RequireReachableSum(file, config, RequireBox(file, config, business).Content);
                break;
            case MissionType.PlayTime:
            case MissionType.WashBoxServe:
                if (config.TargetProgress <= 0)
                    throw new ConfigDataException(file, "TargetProgress", "must be above 0");
                break;
        }
    }

    private static RoomConfig RequireRoom(string file, MissionConfig config, GameConfigs business) =>
        business.Rooms.FirstOrDefault(room => room.Id == config.RoomId)
        ?? throw new ConfigDataException(file, "RoomId", $"names no room: {config.RoomId}");

    private static Washing.Data.WashingBoxConfig RequireBox(string file, MissionConfig config, GameConfigs business) =>
        business.CarWashes.SelectMany(carWash => carWash.WashinbBoxes).LastOrDefault(box => box.Id == config.RoomId)
        ?? throw new ConfigDataException(file, "RoomId", $"names no washing box: {config.RoomId}");

    private static void RequireItems(string file, MissionConfig config, ImprovedConfig[] items, bool checkLevel)
    {
        var ids = config.TotalContentIds ?? [];
        var found = items.Where(item => ids.Contains(item.Id)).ToArray();
        if (found.Length == 0)
            throw new ConfigDataException(file, "TotalContentIds", $"names none of the items of room {config.RoomId}");
        if (config.ContentRequiredCount <= 0 || config.ContentRequiredCount > found.Length)
            throw new ConfigDataException(file, "ContentRequiredCount", $"{config.ContentRequiredCount} cannot be reached with {found.Length} items");
        if (checkLevel)
            RequireReachableLevel(file, config, found, config.ContentRequiredCount);
    }

    private static void RequireReachableLevel(string file, MissionConfig config, ImprovedConfig[] items, int count)
    {
        if (config.TargetProgress <= 0)
            throw new ConfigDataException(file, "TargetProgress", "must be above 0");
        if (items.Count(item => item.UpgradeLevelData.MaximumLevel >= config.TargetProgress) < count)
            throw new ConfigDataException(file, "TargetProgress", $"level {config.TargetProgress} is above the items' maximum level");
    }

    private static void RequireReachableSum(string file, MissionConfig config, IEnumerable<ImprovedConfig> items)
    {
        if (config.TargetProgress <= 0)
            throw new ConfigDataException(file, "TargetProgress", "must be above 0");
        var maximum = items.Sum(item => item.UpgradeLevelData.MaximumLevel);
        if (config.TargetProgress > maximum)
            throw new ConfigDataException(file, "TargetProgress", $"{config.TargetProgress} is above the reachable sum of levels {maximum}");
    }
}
