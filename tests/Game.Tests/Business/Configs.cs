/*
 * Builds config records with workable defaults, so that a test names only the values it cares
 * about. The builders nest: a wash contains boxes, and boxes and rooms contain items, each filled
 * in with a default when the caller passes none. Steps supplies the level list that an item needs
 * for its upgrades.
 */
using Game.Core.World.Rooms.Data;
using Game.Core.World.Washing.Data;
using Game.Improved.Data;
using Game.Improved.Data.Configs;

namespace Game.Tests.Business;

/// <summary>Small configuration records built in code for the business tests.</summary>
public static class Configs
{
    /// <summary>
    /// With the defaults, the item starts closed at level 0, has five levels, and its price doubles
    /// with each level. When levels is left out, the list is made to match maximumLevel; a caller
    /// passing its own list has to keep the two in step, as a list of three entries goes with
    /// maximumLevel 3.
    /// </summary>
    public static ImprovedConfig Item(
        int id,
        ImprovedBonusType bonusType = ImprovedBonusType.ServiceProfit,
        double bonus = 1,
        double increaseBonus = 0,
        int energy = 0,
        int increaseEnergy = 0,
        int water = 0,
        int increaseWater = 0,
        int maximumLevel = 5,
        int startLevel = 0,
        double price = 100,
        double coefPrice = 2,
        ImprovedLevelData[]? levels = null) => new()
    {
        Id = id,
        Name = $"item.{id}",
        BonusType = bonusType,
        Bonus = bonus,
        IncreaseBonus = increaseBonus,
        Energy = energy,
        IncreaseEnergy = increaseEnergy,
        Water = water,
        IncreaseWater = increaseWater,
        UpgradeLevelData = new UpgradeLevelData
        {
            UpgradePrice = price,
            CoefPrice = coefPrice,
            StartLevel = startLevel,
            MaximumLevel = maximumLevel,
            Levels = levels ?? Steps(maximumLevel),
        },
    };

    /// <summary>One untimed, ungated step per level.</summary>
    public static ImprovedLevelData[] Steps(int maximumLevel, int targetRoomId = 1) =>
        Enumerable.Range(1, maximumLevel).Select(level => new ImprovedLevelData { Level = level, TargetRoomId = targetRoomId }).ToArray();

    /// <summary>
    /// Without an improvement, the room gets one whose bonus is 0 and does not grow, so it adds no
    /// minute profit to a test's sums. Service places and content stay empty unless given.
    /// </summary>
    public static RoomConfig Room(int id, ImprovedConfig? improvement = null, ImprovedConfig[]? servicePlaces = null, ImprovedConfig[]? content = null) => new()
    {
        Id = id,
        Name = $"room.{id}",
        OpenPrice = 100,
        IsCanOpen = true,
        Improvement = improvement ?? Item(1, ImprovedBonusType.EveryMinuteProfit, bonus: 0),
        ServicePlaces = servicePlaces ?? [],
        Content = content ?? [],
    };

    /// <summary>
    /// An empty content list is replaced by one item, so a box always has something to upgrade.
    /// That item starts from a bonus of 0 and gains 0.1 per level after the first, which makes 0.2
    /// at level 3.
    /// </summary>
    public static WashingBoxConfig Box(int id, bool isOpen = true, int washTime = 30, int buildTime = 60, params ImprovedConfig[] content) => new()
    {
        Id = id,
        Name = $"box.{id}",
        IsOpen = isOpen,
        WashTime = washTime,
        BuildPrice = 100,
        BuildTimeInSeconds = buildTime,
        Content = content.Length > 0 ? content : [Item(1, bonus: 0, increaseBonus: 0.1, maximumLevel: 10)],
    };

    /// <summary>
    /// Passing no boxes gives a wash with a single open box of id 1, so a wash without boxes cannot
    /// be built through this method. Energy and water default to 0 and leave consumption totals
    /// untouched.
    /// </summary>
    public static CarWashConfig CarWash(int id, double basePrice = 10, bool isOpen = true, int energy = 0, int water = 0, AdditionalServiceConfig[]? services = null, params WashingBoxConfig[] boxes) => new()
    {
        Id = id,
        Name = $"carwash.{id}",
        BaseWashPrice = basePrice,
        IsOpen = isOpen,
        BuildPrice = 1000,
        BuildTimeInSeconds = 120,
        EnergyConsumption = energy,
        WaterConsumption = water,
        AdditionalServices = services ?? [],
        WashinbBoxes = boxes.Length > 0 ? boxes : [Box(1)],
    };
}
