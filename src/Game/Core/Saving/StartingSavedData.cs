using Game.Core.Data;
using Game.Core.World.Data;
using Game.Core.World.Vehicles.Data;
using Game.Data;
using Tolv.ScientificNotation;
using Tolv.Settings;

namespace Game.Core.Saving;

/// <summary>
/// The record a new game starts from. It holds only what differs from empty and leaves every list absent,
/// so the states create their items from configuration, as they do for items a saved game lacks.
/// </summary>
public sealed class StartingSavedData
{
    private const double StartingMoney = 250;
    private const int FirstFreeUniqueId = 4;
    private static readonly DateTime WorldStart = new DateTime(2000, 1, 1).AddHours(21).AddMinutes(15);
    private static readonly int[] StartingCarConfigIds = [1, 2, 3];

    private readonly Func<TimeProvider> _clock;
    private readonly Func<Guid> _newGuid;

    public StartingSavedData()
        : this(() => Engine.Application.Clock, Guid.NewGuid)
    {
    }

    public StartingSavedData(TimeProvider clock, Func<Guid> newGuid)
        : this(() => clock, newGuid)
    {
    }

    private StartingSavedData(Func<TimeProvider> clock, Func<Guid> newGuid)
    {
        _clock = clock;
        _newGuid = newGuid;
    }

    public GameInfoStateData GetData() => new()
    {
        IsNew = true,
        SystemInfo = GetSystemInfo(),
        Settings = GetSettings(),
        TutorialInfo = default,
        World = GetWorld(),
        OfflineEarnings = default,
        Purchases = default,
    };

    public SystemInfoStateData GetSystemInfo() => new()
    {
        BundleVersionCode = Core.SystemInfo.BundleVersionCode,
        IsNew = true,
        Guid = _newGuid().ToString("D"),
        DateSaved = _clock().GetUtcNow().ToFileTime(),
        TotalPlayTime = 0,
        IsGameRated = false,
        FPS = 0,
        LastUniqueId = FirstFreeUniqueId,
    };

    /// <summary>Not initialised, so the settings component applies its own defaults.</summary>
    public GameSettingsData GetSettings() => new() { IsAutoLanguage = true };

    public WorldStateData GetWorld() => new()
    {
        WorldTime = GetWorldTimeStateData(),
        Currency = GetGameCurrency(),
        Business = GetBusiness(),
        Missions = default,
    };

    public GameCurrencyStateData GetGameCurrency() => new() { Money = new ScientificNotationData(StartingMoney), Gems = 0 };

    /// <summary>21:15 on the first of January 2000 in the player's time zone, so the clock reads 21:15 when loaded.</summary>
    public WorldTimeStateData GetWorldTimeStateData()
    {
        var offset = _clock().LocalTimeZone.GetUtcOffset(WorldStart);
        return new WorldTimeStateData { Value = new DateTimeOffset(WorldStart, offset).ToFileTime() };
    }

    public BusinessStateData GetBusiness() => new() { Fleet = GetFleet() };

    public FleetStateData GetFleet() => new() { RentalCars = GetRentalCars() };

    public CarStateCollectionData GetRentalCars() => new()
    {
        Content = StartingCarConfigIds
            .Select(configId => new CarStateData { Id = configId, ConfigId = configId, UsageType = CarUsageType.Rental })
            .ToList(),
    };
}
