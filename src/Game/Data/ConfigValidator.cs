/*
 * Checks the loaded configuration records and throws a ConfigDataException at the first value that
 * breaks a rule. Validate begins with the rooms, because the dictionary it builds from them is
 * what the later checks use to resolve room ids. From there each record's method walks down into
 * its nested items, extending the field path as it goes, and the small helpers at the end hold the
 * shared null and number rules. The records are only read, so returning without an exception is
 * the one sign of success.
 */
using Game.Core.World.RentalCar.Data;
using Game.Core.World.Rooms.Data;
using Game.Core.World.Vehicles.Configs;
using Game.Core.World.Washing.Data;
using Game.Improved.Data;
using Game.Improved.Data.Configs;

namespace Game.Data;

/// <summary>Checks the loaded records against each other; the first fault stops the start with its file and field.</summary>
public static class ConfigValidator
{
    public static void Validate(GameConfigs configs)
    {
        // All rooms are collected before the first is validated, since an upgrade level may target
        // a room from a later file.
        var rooms = new Dictionary<int, RoomConfig>();
        foreach (var (file, room) in configs.RoomFiles)
        {
            if (!rooms.TryAdd(room.Id, room))
                throw new ConfigDataException(file, "Id", $"repeats room id {room.Id}");
        }

        foreach (var (file, room) in configs.RoomFiles)
            ValidateRoom(file, room, rooms);

        var carWashIds = new HashSet<int>();
        // Shared by all car washes instead of made anew for each, because
        // CarWashStateCollection.TryGetWashingBox finds a box by its id alone.
        var boxIds = new HashSet<int>();
        foreach (var (file, carWash) in configs.CarWashFiles)
        {
            if (!carWashIds.Add(carWash.Id))
                throw new ConfigDataException(file, "Id", $"repeats car wash id {carWash.Id}");
            ValidateCarWash(file, carWash, rooms, boxIds);
        }

        var carIds = new HashSet<int>();
        foreach (var (file, car) in configs.CarFiles)
        {
            if (!carIds.Add(car.Id))
                throw new ConfigDataException(file, "Id", $"repeats car id {car.Id}");
            ValidateCar(file, car);
        }

        // These three are single records, so there are no ids to compare between files.
        ValidateRentalCarOffice(configs.RentalCarOfficeFile, configs.RentalCarOffice, rooms);
        ValidateFleetSize(configs.FleetSizeFile, configs.FleetSize);
        ValidateMetrics(configs.ImprovedMetricsFile, configs.ImprovedMetrics);
    }

    private static void ValidateRoom(string file, RoomConfig room, IReadOnlyDictionary<int, RoomConfig> rooms)
    {
        NotNegative(file, "OpenPrice", room.OpenPrice);
        if (room.Improvement is null)
            throw new ConfigDataException(file, "Improvement", "is missing");
        ValidateImproved(file, "Improvement", room.Improvement, rooms);

        var places = NotNull(file, "ServicePlaces", room.ServicePlaces);
        for (var i = 0; i < places.Length; i++)
        {
            // The bonus of a service place is used as a time, so it must be above 0 whatever its
            // BonusType; ValidateItems alone would accept 0 for kinds other than Time and Flow.
            // Null entries are skipped here because ValidateItems reports them with their index.
            if (places[i] is not null)
                PositiveAtEveryLevel(file, $"ServicePlaces[{i}].Bonus", places[i], "service time");
        }

        ValidateItems(file, "ServicePlaces", places, rooms);

        ValidateItems(file, "Content", NotNull(file, "Content", room.Content), rooms);
    }

    private static void ValidateCarWash(string file, CarWashConfig carWash, IReadOnlyDictionary<int, RoomConfig> rooms, HashSet<int> boxIds)
    {
        Positive(file, "BaseWashPrice", carWash.BaseWashPrice);
        NotNegative(file, "BuildPrice", carWash.BuildPrice);
        // A time of 0 is allowed: CarWashState subscribes to the timer before starting it, so such
        // a build opens at once.
        NotNegative(file, "BuildTimeInSeconds", carWash.BuildTimeInSeconds);
        NotNegative(file, "EnergyConsumption", carWash.EnergyConsumption);
        NotNegative(file, "WaterConsumption", carWash.WaterConsumption);
        ValidateServices(file, "AdditionalServices", carWash.AdditionalServices);

        var boxes = NotNull(file, "WashinbBoxes", carWash.WashinbBoxes);
        if (boxes.Length == 0)
            throw new ConfigDataException(file, "WashinbBoxes", "is empty: a car wash needs at least one washing box");
        for (var i = 0; i < boxes.Length; i++)
        {
            var box = boxes[i] ?? throw new ConfigDataException(file, $"WashinbBoxes[{i}]", "is null");
            var field = $"WashinbBoxes[{i}]";
            if (!boxIds.Add(box.Id))
                throw new ConfigDataException(file, field + ".Id", $"repeats washing box id {box.Id} (box ids are unique over all car washes)");
            // The wash time is both the length of the box's countdown and an input to its profit
            // per minute, so 0 is refused.
            Positive(file, field + ".WashTime", box.WashTime);
            NotNegative(file, field + ".BuildPrice", box.BuildPrice);
            NotNegative(file, field + ".BuildTimeInSeconds", box.BuildTimeInSeconds);
            var content = NotNull(file, field + ".Content", box.Content);
            // WashingBoxState.OpenOwnLevel raises the first item from level 0 to 1 when the box
            // opens; with no items it would have nothing to raise.
            if (content.Length == 0)
                throw new ConfigDataException(file, field + ".Content", "is empty: the first item is the box's own level");
            ValidateItems(file, field + ".Content", content, rooms);
        }
    }

    private static void ValidateCar(string file, CarConfig car)
    {
        NotNegative(file, "BuyPrice", car.BuyPrice);
        NotNegative(file, "RentalPrice", car.RentalPrice);
        NotNegative(file, "SellingPrice", car.SellingPrice);
        var components = NotNull(file, "Components", car.Components);
        // Made per call, so two cars may use the same component id but one car may not repeat it.
        var ids = new HashSet<int>();
        for (var i = 0; i < components.Length; i++)
        {
            var field = $"Components[{i}]";
            var component = components[i] ?? throw new ConfigDataException(file, field, "is null");
            if (!ids.Add(component.Id))
                throw new ConfigDataException(file, field + ".Id", $"repeats component id {component.Id}");
            NotNegative(file, field + ".MaximumLevel", component.MaximumLevel);
            // Both ends are allowed: with MaximumLevel 5 the start may be 0 to 5, and with
            // MaximumLevel 0 only 0 passes.
            if (component.StartLevel < 0 || component.StartLevel > component.MaximumLevel)
                throw new ConfigDataException(file, field + ".StartLevel", $"must lie between 0 and MaximumLevel {component.MaximumLevel}, was {component.StartLevel}");
            Positive(file, field + ".UpgradePrice", component.UpgradePrice);
            AboveOne(file, field + ".CoefUpgradePrice", component.CoefUpgradePrice);
            NotNegative(file, field + ".Bonus", component.Bonus);
            NotNegative(file, field + ".IncreaseBonus", component.IncreaseBonus);
        }
    }

    private static void ValidateRentalCarOffice(string file, RentalCarOfficeConfig office, IReadOnlyDictionary<int, RoomConfig> rooms)
    {
        Positive(file, "ServicePrice", office.ServicePrice);
        var related = NotNull(file, "RelatedRoomsIds", office.RelatedRoomsIds);
        for (var i = 0; i < related.Length; i++)
        {
            // The dictionary holds the rooms of all files, so an unknown id is caught here, with
            // its index in the list.
            if (!rooms.ContainsKey(related[i]))
                throw new ConfigDataException(file, $"RelatedRoomsIds[{i}]", $"names room {related[i]}, which no room record has");
        }

        ValidateServices(file, "AdditionalServices", office.AdditionalServices);
    }

    /// <summary>
    /// The two currencies follow different rules: the soft price has a coefficient that must exceed
    /// 1, the hard price an increase that may be 0.
    /// </summary>
    private static void ValidateFleetSize(string file, FleetSizeConfig fleetSize)
    {
        NotNegative(file, "Places", fleetSize.Places);
        Positive(file, "SoftCurrencyPrice", fleetSize.SoftCurrencyPrice);
        AboveOne(file, "SoftCurrencyCoefPrice", fleetSize.SoftCurrencyCoefPrice);
        Positive(file, "HardCurrencyPrice", fleetSize.HardCurrencyPrice);
        NotNegative(file, "HardCurrencyIncreasePrice", fleetSize.HardCurrencyIncreasePrice);
    }

    private static void ValidateMetrics(string file, ImprovedMetricConfig metrics)
    {
        var data = NotNull(file, "Data", metrics.Data);
        // Allows at most one entry per bonus kind; a kind without an entry is not reported.
        var kinds = new HashSet<ImprovedBonusType>();
        for (var i = 0; i < data.Length; i++)
        {
            // JsonStringEnumConverter also accepts plain numbers, including ones that match no
            // member, so reading the file does not rule out an undefined kind.
            if (!Enum.IsDefined(data[i].BonusType))
                throw new ConfigDataException(file, $"Data[{i}].BonusType", $"is no bonus kind ({(int)data[i].BonusType})");
            if (!kinds.Add(data[i].BonusType))
                throw new ConfigDataException(file, $"Data[{i}].BonusType", $"repeats {data[i].BonusType}");
            NotNegative(file, $"Data[{i}].RoundUpTo", data[i].RoundUpTo);
        }
    }

    /// <summary>
    /// Serves both car washes and the rental office; the field argument starts the path, giving for
    /// example AdditionalServices[2].Bonus.
    /// </summary>
    private static void ValidateServices(string file, string field, AdditionalServiceConfig[]? services)
    {
        services = NotNull(file, field, services);
        var ids = new HashSet<int>();
        for (var i = 0; i < services.Length; i++)
        {
            var service = services[i] ?? throw new ConfigDataException(file, $"{field}[{i}]", "is null");
            if (!ids.Add(service.Id))
                throw new ConfigDataException(file, $"{field}[{i}].Id", $"repeats service id {service.Id}");
            NotNegative(file, $"{field}[{i}].Bonus", service.Bonus);
            NotNegative(file, $"{field}[{i}].TargetVisitorsServed", service.TargetVisitorsServed);
        }
    }

    /// <summary>
    /// Ids must be unique within one list only. A room's ServicePlaces and Content are checked in
    /// separate calls, so the same id may appear in both.
    /// </summary>
    private static void ValidateItems(string file, string field, ImprovedConfig[] items, IReadOnlyDictionary<int, RoomConfig> rooms)
    {
        var ids = new HashSet<int>();
        for (var i = 0; i < items.Length; i++)
        {
            var item = items[i] ?? throw new ConfigDataException(file, $"{field}[{i}]", "is null");
            if (!ids.Add(item.Id))
                throw new ConfigDataException(file, $"{field}[{i}].Id", $"repeats item id {item.Id}");
            ValidateImproved(file, $"{field}[{i}]", item, rooms);
        }
    }

    /// <summary>
    /// The order matters: MaximumLevel is checked first because the start level, the length of
    /// Levels and the loop over the levels at the end all depend on it.
    /// </summary>
    private static void ValidateImproved(string file, string field, ImprovedConfig item, IReadOnlyDictionary<int, RoomConfig> rooms)
    {
        if (!Enum.IsDefined(item.BonusType))
            throw new ConfigDataException(file, field + ".BonusType", $"is no bonus kind ({(int)item.BonusType})");

        var upgrade = item.UpgradeLevelData;
        var prefix = field + ".UpgradeLevelData";
        // A maximum below 1 would leave the level loop at the end nothing to check, and a box's
        // own level could not go from 0 to 1.
        if (upgrade.MaximumLevel < 1)
            throw new ConfigDataException(file, prefix + ".MaximumLevel", $"must be at least 1, was {upgrade.MaximumLevel}");
        if (upgrade.StartLevel < 0 || upgrade.StartLevel > upgrade.MaximumLevel)
            throw new ConfigDataException(file, prefix + ".StartLevel", $"must lie between 0 and MaximumLevel {upgrade.MaximumLevel}, was {upgrade.StartLevel}");
        Positive(file, prefix + ".UpgradePrice", upgrade.UpgradePrice);
        AboveOne(file, prefix + ".CoefPrice", upgrade.CoefPrice);

        var levels = NotNull(file, prefix + ".Levels", upgrade.Levels);
        if (levels.Length != upgrade.MaximumLevel)
            throw new ConfigDataException(file, prefix + ".Levels", $"must hold one entry per step up to MaximumLevel {upgrade.MaximumLevel}, holds {levels.Length}");
        for (var i = 0; i < levels.Length; i++)
        {
            var entry = $"{prefix}.Levels[{i}]";
            // Entry i belongs to level i + 1. With MaximumLevel 3 the entries must read 1, 2, 3 in
            // that order, so a gap, a repeat or a swap fails.
            if (levels[i].Level != i + 1)
                throw new ConfigDataException(file, entry + ".Level", $"must be {i + 1}, was {levels[i].Level}");
            NotNegative(file, entry + ".Time", levels[i].Time);
            // The room must exist even when TargetRoomLevel is 0, so each entry has to name a real
            // room.
            if (!rooms.TryGetValue(levels[i].TargetRoomId, out var target))
                throw new ConfigDataException(file, entry + ".TargetRoomId", $"names room {levels[i].TargetRoomId}, which no room record has");
            // The target may be a room that has not been validated yet and whose Improvement is
            // null. Its maximum then counts as 0, and the missing Improvement is reported when
            // that room's turn comes.
            var targetMaximum = target.Improvement?.UpgradeLevelData.MaximumLevel ?? 0;
            if (levels[i].TargetRoomLevel < 0 || levels[i].TargetRoomLevel > targetMaximum)
                throw new ConfigDataException(file, entry + ".TargetRoomLevel", $"must lie between 0 and room {target.Id}'s maximum level {targetMaximum}, was {levels[i].TargetRoomLevel}");
        }

        // Level 1 has the plain Bonus and each further level adds IncreaseBonus once. Bonus 10
        // with IncreaseBonus -2 gives 10, 8, 6, 4, 2, 0 over six levels: a Time item fails at
        // level 6, while a kind that may be 0 passes.
        for (var level = 1; level <= upgrade.MaximumLevel; level++)
        {
            var bonus = item.Bonus + item.IncreaseBonus * (level - 1);
            // Durations become rates (60 / seconds), so they must stay positive; every other bonus must not turn negative.
            if (item.BonusType is ImprovedBonusType.Time or ImprovedBonusType.Flow ? !(bonus > 0) : !(bonus >= 0))
                throw new ConfigDataException(file, field + ".IncreaseBonus", $"gives a {item.BonusType} bonus of {bonus} at level {level}");
            // The increase is widened to long before multiplying. An increase of 1,000,000,000 at
            // level 4 adds 3,000,000,000, which would wrap around in an int and give a wrong sign.
            if (item.Energy + (long)item.IncreaseEnergy * (level - 1) < 0)
                throw new ConfigDataException(file, field + ".IncreaseEnergy", $"makes the energy demand negative at level {level}");
            if (item.Water + (long)item.IncreaseWater * (level - 1) < 0)
                throw new ConfigDataException(file, field + ".IncreaseWater", $"makes the water demand negative at level {level}");
        }
    }

    /// <summary>
    /// Uses the same sum per level as ValidateImproved. It runs before MaximumLevel has been
    /// checked; if that is below 1 the loop does nothing, and ValidateItems reports it afterwards.
    /// </summary>
    private static void PositiveAtEveryLevel(string file, string field, ImprovedConfig item, string what)
    {
        for (var level = 1; level <= item.UpgradeLevelData.MaximumLevel; level++)
        {
            var value = item.Bonus + item.IncreaseBonus * (level - 1);
            if (!(value > 0))
                throw new ConfigDataException(file, field, $"gives a {what} of {value} at level {level}; it must stay positive");
        }
    }

    /// <summary>
    /// Hands the array back so a caller can check and assign in one step. An empty array passes;
    /// callers that need an entry test the length themselves.
    /// </summary>
    private static T[] NotNull<T>(string file, string field, T[]? array) =>
        array ?? throw new ConfigDataException(file, field, "is null");

    /// <summary>
    /// The comparison is negated on purpose: NaN compares false with everything, so it is refused
    /// here, while a test for value &lt;= 0 would let it through. Infinity needs its own test.
    /// Whole-number fields arrive converted to double, which holds every int exactly.
    /// </summary>
    private static void Positive(string file, string field, double value)
    {
        if (!(value > 0) || double.IsInfinity(value))
            throw new ConfigDataException(file, field, $"must be positive, was {value}");
    }

    /// <summary>
    /// Differs from Positive only in accepting 0; NaN and infinity are refused in the same way.
    /// </summary>
    private static void NotNegative(string file, string field, double value)
    {
        if (!(value >= 0) || double.IsInfinity(value))
            throw new ConfigDataException(file, field, $"must not be negative, was {value}");
    }

    /// <summary>
    /// The limit itself is refused: 1 fails and 1.01 passes.
    /// </summary>
    private static void AboveOne(string file, string field, double value)
    {
        if (!(value > 1) || double.IsInfinity(value))
            throw new ConfigDataException(file, field, $"must be above 1, was {value}");
    }
}
