/*
 * Walks the records that GameConfigs.FromTexts managed to read and adds a fault to the shared
 * ConfigErrors for each rule they break; the caller throws the list once the other validators have
 * run too. Validate first indexes the rooms by id, then hands that index to the checks of rooms,
 * car washes and the rental office, which refer to rooms by id. Room and washing box items share
 * one path, ValidateItems and then ValidateImproved, which tests an item's numbers at each upgrade
 * level. No state outlives a run: the sets that find repeated ids are locals, and their scope
 * decides how far an id must be unique.
 */
using Game.Core.World.RentalCar.Data;
using Game.Core.World.Rooms.Data;
using Game.Core.World.Vehicles.Configs;
using Game.Core.World.Washing.Data;
using Game.Improved.Data;
using Game.Improved.Data.Configs;

namespace Game.Data;

/// <summary>Checks the business records against each other; every fault is added with its file and field.</summary>
public static class ConfigValidator
{
    /// <summary>
    /// Runs on partly read data: a record that could not be read already has its fault in errors
    /// and is absent from the file lists, or null if it is a single record. A reference to an
    /// unreadable room is therefore reported here as well.
    /// </summary>
    public static void Validate(GameConfigs configs, ConfigErrors errors)
    {
        // Filled from all room files before any room is checked, so a room may name one whose file
        // comes later. TryAdd keeps the first room of a repeated id, and target levels are then
        // compared with that room's maximum.
        var rooms = new Dictionary<int, RoomConfig>();
        foreach (var (file, room) in configs.RoomFiles)
        {
            if (!rooms.TryAdd(room.Id, room))
                errors.Add(file, "Id", $"repeats room id {room.Id}");
        }

        foreach (var (file, room) in configs.RoomFiles)
            ValidateRoom(file, room, rooms, errors);

        var carWashIds = new HashSet<int>();
        // One set for all car washes, passed into each ValidateCarWash call, so box 3 in two car
        // washes is a repeat. A set created inside that method would only find repeats within one
        // car wash.
        var boxIds = new HashSet<int>();
        foreach (var (file, carWash) in configs.CarWashFiles)
        {
            if (!carWashIds.Add(carWash.Id))
                errors.Add(file, "Id", $"repeats car wash id {carWash.Id}");
            ValidateCarWash(file, carWash, rooms, boxIds, errors);
        }

        // Also true when car files exist but none could be read; this fault then follows the
        // reading faults.
        if (configs.CarFiles.Count == 0)
            errors.Add(Paths.Cars.TrimEnd('/'), "(folder)", "holds no car record; the fleet and the car shop need at least one");
        var carIds = new HashSet<int>();
        foreach (var (file, car) in configs.CarFiles)
        {
            if (!carIds.Add(car.Id))
                errors.Add(file, "Id", $"repeats car id {car.Id}");
            ValidateCar(file, car, errors);
        }

        if (configs.RentalCarOffice is not null)
            ValidateRentalCarOffice(configs.RentalCarOfficeFile, configs.RentalCarOffice, rooms, errors);
        if (configs.FleetSize is not null)
            ValidateFleetSize(configs.FleetSizeFile, configs.FleetSize, errors);
        if (configs.ImprovedMetrics is not null)
            ValidateMetrics(configs.ImprovedMetricsFile, configs.ImprovedMetrics, errors);
    }

    private static void ValidateRoom(string file, RoomConfig room, IReadOnlyDictionary<int, RoomConfig> rooms, ConfigErrors errors)
    {
        // IsDefined is needed because the JSON enum converter also accepts plain numbers, so a
        // file can hold a value without a name. Skip(1) keeps Null out of the suggested names only
        // while Null has the lowest value, as GetNames orders by unsigned value.
        if (room.Kind == RoomKind.Null || !Enum.IsDefined(room.Kind))
            errors.Add(file, "Kind", $"must name what the room is ({string.Join(", ", Enum.GetNames<RoomKind>().Skip(1))})");
        NotNegative(file, "OpenPrice", room.OpenPrice, errors);
        if (room.Improvement is null)
            errors.Add(file, "Improvement", "is missing");
        else
            ValidateImproved(file, "Improvement", room.Improvement, rooms, errors);

        var places = NotNull(file, "ServicePlaces", room.ServicePlaces, errors);
        for (var i = 0; i < places.Length; i++)
        {
            // Null entries are passed over because ValidateItems below reports them. A service
            // place's bonus is its service time, so 0 is refused whatever its BonusType, where
            // ValidateImproved accepts 0 for kinds other than Time and Flow.
            if (places[i] is not null)
                PositiveAtEveryLevel(file, $"ServicePlaces[{i}].Bonus", places[i], "service time", errors);
        }

        ValidateItems(file, "ServicePlaces", places, rooms, errors);
        ValidateItems(file, "Content", NotNull(file, "Content", room.Content, errors), rooms, errors);
    }

    private static void ValidateCarWash(string file, CarWashConfig carWash, IReadOnlyDictionary<int, RoomConfig> rooms, HashSet<int> boxIds, ConfigErrors errors)
    {
        Positive(file, "BaseWashPrice", carWash.BaseWashPrice, errors);
        NotNegative(file, "BuildPrice", carWash.BuildPrice, errors);
        NotNegative(file, "BuildTimeInSeconds", carWash.BuildTimeInSeconds, errors);
        NotNegative(file, "EnergyConsumption", carWash.EnergyConsumption, errors);
        NotNegative(file, "WaterConsumption", carWash.WaterConsumption, errors);
        ValidateServices(file, "AdditionalServices", carWash.AdditionalServices, errors);

        var boxes = NotNull(file, "WashinbBoxes", carWash.WashinbBoxes, errors);
        // Tests the property as well as the local: NotNull turns null into an empty array, so the
        // length alone would report a null list a second time as empty.
        if (carWash.WashinbBoxes is not null && boxes.Length == 0)
            errors.Add(file, "WashinbBoxes", "is empty: a car wash needs at least one washing box");
        for (var i = 0; i < boxes.Length; i++)
        {
            var field = $"WashinbBoxes[{i}]";
            var box = boxes[i];
            if (box is null)
            {
                errors.Add(file, field, "is null");
                continue;
            }

            if (!boxIds.Add(box.Id))
                errors.Add(file, field + ".Id", $"repeats washing box id {box.Id} (box ids are unique over all car washes)");
            Positive(file, field + ".WashTime", box.WashTime, errors);
            NotNegative(file, field + ".BuildPrice", box.BuildPrice, errors);
            NotNegative(file, field + ".BuildTimeInSeconds", box.BuildTimeInSeconds, errors);
            var content = NotNull(file, field + ".Content", box.Content, errors);
            if (box.Content is not null && content.Length == 0)
                errors.Add(file, field + ".Content", "is empty: the first item is the box's own level");
            ValidateItems(file, field + ".Content", content, rooms, errors);
        }
    }

    private static void ValidateCar(string file, CarConfig car, ConfigErrors errors)
    {
        NotNegative(file, "BuyPrice", car.BuyPrice, errors);
        NotNegative(file, "RentalPrice", car.RentalPrice, errors);
        NotNegative(file, "SellingPrice", car.SellingPrice, errors);
        var components = NotNull(file, "Components", car.Components, errors);
        // Component ids must differ within one car only; two cars may both have a component 1.
        var ids = new HashSet<int>();
        for (var i = 0; i < components.Length; i++)
        {
            var field = $"Components[{i}]";
            var component = components[i];
            if (component is null)
            {
                errors.Add(file, field, "is null");
                continue;
            }

            if (!ids.Add(component.Id))
                errors.Add(file, field + ".Id", $"repeats component id {component.Id}");
            NotNegative(file, field + ".MaximumLevel", component.MaximumLevel, errors);
            // Both ends are allowed: with MaximumLevel 5, StartLevel 0 and 5 pass while -1 and 6
            // fail. A negative MaximumLevel leaves no valid start, so it brings this second fault
            // too.
            if (component.StartLevel < 0 || component.StartLevel > component.MaximumLevel)
                errors.Add(file, field + ".StartLevel", $"must lie between 0 and MaximumLevel {component.MaximumLevel}, was {component.StartLevel}");
            Positive(file, field + ".UpgradePrice", component.UpgradePrice, errors);
            AboveOne(file, field + ".CoefUpgradePrice", component.CoefUpgradePrice, errors);
            NotNegative(file, field + ".Bonus", component.Bonus, errors);
            NotNegative(file, field + ".IncreaseBonus", component.IncreaseBonus, errors);
        }
    }

    private static void ValidateRentalCarOffice(string file, RentalCarOfficeConfig office, IReadOnlyDictionary<int, RoomConfig> rooms, ConfigErrors errors)
    {
        Positive(file, "ServicePrice", office.ServicePrice, errors);
        // An empty list is accepted here, unlike an empty list of washing boxes.
        var related = NotNull(file, "RelatedRoomsIds", office.RelatedRoomsIds, errors);
        for (var i = 0; i < related.Length; i++)
        {
            if (!rooms.ContainsKey(related[i]))
                errors.Add(file, $"RelatedRoomsIds[{i}]", $"names room {related[i]}, which no room record has");
        }

        ValidateServices(file, "AdditionalServices", office.AdditionalServices, errors);
    }

    private static void ValidateFleetSize(string file, FleetSizeConfig fleetSize, ConfigErrors errors)
    {
        NotNegative(file, "Places", fleetSize.Places, errors);
        Positive(file, "SoftCurrencyPrice", fleetSize.SoftCurrencyPrice, errors);
        AboveOne(file, "SoftCurrencyCoefPrice", fleetSize.SoftCurrencyCoefPrice, errors);
        Positive(file, "HardCurrencyPrice", fleetSize.HardCurrencyPrice, errors);
        NotNegative(file, "HardCurrencyIncreasePrice", fleetSize.HardCurrencyIncreasePrice, errors);
    }

    private static void ValidateMetrics(string file, ImprovedMetricConfig metrics, ConfigErrors errors)
    {
        var data = NotNull(file, "Data", metrics.Data, errors);
        var kinds = new HashSet<ImprovedBonusType>();
        for (var i = 0; i < data.Length; i++)
        {
            // An undefined kind never enters the set, so two entries with the same unknown number
            // give two faults of this sort and no repeat.
            if (!Enum.IsDefined(data[i].BonusType))
                errors.Add(file, $"Data[{i}].BonusType", $"is no bonus kind ({(int)data[i].BonusType})");
            else if (!kinds.Add(data[i].BonusType))
                errors.Add(file, $"Data[{i}].BonusType", $"repeats {data[i].BonusType}");
            NotNegative(file, $"Data[{i}].RoundUpTo", data[i].RoundUpTo, errors);
        }
    }

    /// <summary>
    /// Serves car washes and the rental office; field is the property name put into the fault. The
    /// id set is new on each call, so two lists may use the same service id.
    /// </summary>
    private static void ValidateServices(string file, string field, AdditionalServiceConfig[]? services, ConfigErrors errors)
    {
        services = NotNull(file, field, services, errors);
        var ids = new HashSet<int>();
        for (var i = 0; i < services.Length; i++)
        {
            var service = services[i];
            if (service is null)
            {
                errors.Add(file, $"{field}[{i}]", "is null");
                continue;
            }

            if (!ids.Add(service.Id))
                errors.Add(file, $"{field}[{i}].Id", $"repeats service id {service.Id}");
            NotNegative(file, $"{field}[{i}].Bonus", service.Bonus, errors);
            NotNegative(file, $"{field}[{i}].TargetVisitorsServed", service.TargetVisitorsServed, errors);
        }
    }

    /// <summary>
    /// Expects an array that has passed through NotNull, as it reads Length at once. An empty array
    /// adds no fault, so a caller that needs an entry checks that itself. Ids are unique per list:
    /// a room's ServicePlaces and Content may share one.
    /// </summary>
    private static void ValidateItems(string file, string field, ImprovedConfig[] items, IReadOnlyDictionary<int, RoomConfig> rooms, ConfigErrors errors)
    {
        var ids = new HashSet<int>();
        for (var i = 0; i < items.Length; i++)
        {
            var item = items[i];
            if (item is null)
            {
                errors.Add(file, $"{field}[{i}]", "is null");
                continue;
            }

            if (!ids.Add(item.Id))
                errors.Add(file, $"{field}[{i}].Id", $"repeats item id {item.Id}");
            ValidateImproved(file, $"{field}[{i}]", item, rooms, errors);
        }
    }

    /// <summary>
    /// The field argument is the path to the item, such as WashinbBoxes[0].Content[2], and starts
    /// each reported name. Checking goes on after a fault, so later steps must cope with values
    /// already found wrong.
    /// </summary>
    private static void ValidateImproved(string file, string field, ImprovedConfig item, IReadOnlyDictionary<int, RoomConfig> rooms, ConfigErrors errors)
    {
        if (!Enum.IsDefined(item.BonusType))
            errors.Add(file, field + ".BonusType", $"is no bonus kind ({(int)item.BonusType})");

        var upgrade = item.UpgradeLevelData;
        var prefix = field + ".UpgradeLevelData";
        // With a maximum below 1 the bonus, energy and water loops further down run zero times and
        // report nothing.
        if (upgrade.MaximumLevel < 1)
            errors.Add(file, prefix + ".MaximumLevel", $"must be at least 1, was {upgrade.MaximumLevel}");
        if (upgrade.StartLevel < 0 || upgrade.StartLevel > upgrade.MaximumLevel)
            errors.Add(file, prefix + ".StartLevel", $"must lie between 0 and MaximumLevel {upgrade.MaximumLevel}, was {upgrade.StartLevel}");
        Positive(file, prefix + ".UpgradePrice", upgrade.UpgradePrice, errors);
        AboveOne(file, prefix + ".CoefPrice", upgrade.CoefPrice, errors);

        var levels = NotNull(file, prefix + ".Levels", upgrade.Levels, errors);
        // A MaximumLevel of 3 needs three entries, with Level 1, 2 and 3 at indexes 0, 1 and 2.
        if (upgrade.Levels is not null && levels.Length != upgrade.MaximumLevel)
            errors.Add(file, prefix + ".Levels", $"must hold one entry per step up to MaximumLevel {upgrade.MaximumLevel}, holds {levels.Length}");
        for (var i = 0; i < levels.Length; i++)
        {
            var entry = $"{prefix}.Levels[{i}]";
            if (levels[i].Level != i + 1)
                errors.Add(file, entry + ".Level", $"must be {i + 1}, was {levels[i].Level}");
            NotNegative(file, entry + ".Time", levels[i].Time, errors);
            if (!rooms.TryGetValue(levels[i].TargetRoomId, out var target))
            {
                errors.Add(file, entry + ".TargetRoomId", $"names room {levels[i].TargetRoomId}, which no room record has");
                continue;
            }

            // A target room without an Improvement counts as maximum 0, so only TargetRoomLevel 0
            // passes; the missing Improvement is reported under that room's own file.
            var targetMaximum = target.Improvement?.UpgradeLevelData.MaximumLevel ?? 0;
            if (levels[i].TargetRoomLevel < 0 || levels[i].TargetRoomLevel > targetMaximum)
                errors.Add(file, entry + ".TargetRoomLevel", $"must lie between 0 and room {target.Id}'s maximum level {targetMaximum}, was {levels[i].TargetRoomLevel}");
        }

        // One fault per field is enough: the first level that breaks it.
        for (var level = 1; level <= upgrade.MaximumLevel; level++)
        {
            // Level 1 has the plain Bonus and each further level adds IncreaseBonus. Bonus 10 with
            // IncreaseBonus -3 gives 10, 7, 4, 1 and then -2, so MaximumLevel 4 passes and 5 is a
            // fault.
            var bonus = item.Bonus + item.IncreaseBonus * (level - 1);
            // Durations become rates (60 / seconds), so they must stay positive; every other bonus must not turn negative.
            if (item.BonusType is ImprovedBonusType.Time or ImprovedBonusType.Flow ? !(bonus > 0) : !(bonus >= 0))
            {
                errors.Add(file, field + ".IncreaseBonus", $"gives a {item.BonusType} bonus of {bonus} at level {level}");
                break;
            }
        }

        for (var level = 1; level <= upgrade.MaximumLevel; level++)
        {
            // The cast makes the product 64-bit. In 32-bit arithmetic an increase of
            // -1,000,000,000 at level 4 would wrap from -3,000,000,000 to 1,294,967,296 and pass
            // as positive.
            if (item.Energy + (long)item.IncreaseEnergy * (level - 1) < 0)
            {
                errors.Add(file, field + ".IncreaseEnergy", $"makes the energy demand negative at level {level}");
                break;
            }
        }

        // Water has its own loop so that the break after an energy fault cannot hide a water
        // fault.
        for (var level = 1; level <= upgrade.MaximumLevel; level++)
        {
            if (item.Water + (long)item.IncreaseWater * (level - 1) < 0)
            {
                errors.Add(file, field + ".IncreaseWater", $"makes the water demand negative at level {level}");
                break;
            }
        }
    }

    /// <summary>
    /// Service places go through this and through ValidateImproved, so a negative bonus is listed
    /// twice, under .Bonus and under .IncreaseBonus.
    /// </summary>
    private static void PositiveAtEveryLevel(string file, string field, ImprovedConfig item, string what, ConfigErrors errors)
    {
        for (var level = 1; level <= item.UpgradeLevelData.MaximumLevel; level++)
        {
            var value = item.Bonus + item.IncreaseBonus * (level - 1);
            if (!(value > 0))
            {
                errors.Add(file, field, $"gives a {what} of {value} at level {level}; it must stay positive");
                return;
            }
        }
    }

    /// <summary>
    /// Lets callers loop without a null check of the array. Entries inside it may still be null,
    /// and callers test those themselves.
    /// </summary>
    private static T[] NotNull<T>(string file, string field, T[]? array, ConfigErrors errors)
    {
        if (array is not null)
            return array;
        errors.Add(file, field, "is null");
        return [];
    }

    private static void Positive(string file, string field, double value, ConfigErrors errors)
    {
        // Comparisons with NaN are false, so the negated form refuses NaN where value <= 0 would
        // let it through. Positive infinity passes the comparison and needs its own test.
        if (!(value > 0) || double.IsInfinity(value))
            errors.Add(file, field, $"must be positive, was {value}");
    }

    private static void NotNegative(string file, string field, double value, ConfigErrors errors)
    {
        if (!(value >= 0) || double.IsInfinity(value))
            errors.Add(file, field, $"must not be negative, was {value}");
    }

    private static void AboveOne(string file, string field, double value, ConfigErrors errors)
    {
        // The bound itself is refused: a coefficient of 1 is a fault, 1.01 passes.
        if (!(value > 1) || double.IsInfinity(value))
            errors.Add(file, field, $"must be above 1, was {value}");
    }
}
