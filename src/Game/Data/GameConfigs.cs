using Game.Core.World.RentalCar.Data;
using Game.Core.World.Rooms.Data;
using Game.Core.World.Vehicles.Configs;
using Game.Core.World.Washing.Data;
using Game.Improved.Data.Configs;

namespace Game.Data;

/// <summary>
/// Every configuration record of the business, read and checked together so that references between files
/// (gating rooms, related rooms, box ids over all car washes) are known to resolve before any state is built.
/// </summary>
public sealed class GameConfigs
{
    // What one game read, and from which folder.
    private sealed class Read
    {
        public GameConfigs? Configs;
        public string? Root;
    }

    private GameConfigs(
        IReadOnlyList<(string File, CarWashConfig Record)> carWashes,
        IReadOnlyList<(string File, RoomConfig Record)> rooms,
        IReadOnlyList<(string File, CarConfig Record)> cars,
        (string File, RentalCarOfficeConfig Record) rentalCarOffice,
        (string File, FleetSizeConfig Record) fleetSize,
        (string File, ImprovedMetricConfig Record) improvedMetrics)
    {
        CarWashFiles = carWashes;
        RoomFiles = rooms;
        CarFiles = cars;
        (RentalCarOfficeFile, RentalCarOffice) = rentalCarOffice;
        (FleetSizeFile, FleetSize) = fleetSize;
        (ImprovedMetricsFile, ImprovedMetrics) = improvedMetrics;
        CarWashes = carWashes.Select(pair => pair.Record).ToArray();
        Rooms = rooms.Select(pair => pair.Record).ToArray();
        Cars = cars.Select(pair => pair.Record).ToArray();
    }

    /// <summary>The records under the current resource root, read and checked on first use.</summary>
    public static GameConfigs Current
    {
        get
        {
            var root = Engine.Resources.Root;
            var read = Engine.Hosting.HostRuntime.Current.Get<Read>();
            if (read.Configs is null || read.Root != root)
            {
                read.Configs = Load();
                read.Root = root;
            }

            return read.Configs;
        }
    }

    public IReadOnlyList<CarWashConfig> CarWashes { get; }
    public IReadOnlyList<RoomConfig> Rooms { get; }
    public IReadOnlyList<CarConfig> Cars { get; }
    public RentalCarOfficeConfig RentalCarOffice { get; }
    public FleetSizeConfig FleetSize { get; }
    public ImprovedMetricConfig ImprovedMetrics { get; }

    internal IReadOnlyList<(string File, CarWashConfig Record)> CarWashFiles { get; }
    internal IReadOnlyList<(string File, RoomConfig Record)> RoomFiles { get; }
    internal IReadOnlyList<(string File, CarConfig Record)> CarFiles { get; }
    internal string RentalCarOfficeFile { get; }
    internal string FleetSizeFile { get; }
    internal string ImprovedMetricsFile { get; }

    /// <summary>
    /// Reads every record from the engine's resources and checks them, their text keys against the English texts;
    /// a fault throws <see cref="ConfigDataException"/>.
    /// </summary>
    public static GameConfigs Load()
    {
        var configs = FromTexts(
            Engine.Resources.LoadAllText(Folder(Paths.CarWashes)),
            Engine.Resources.LoadAllText(Folder(Paths.Rooms)),
            Engine.Resources.LoadAllText(Folder(Paths.Cars)),
            Engine.Resources.LoadText(Paths.RentalCarOfficeConfig),
            Engine.Resources.LoadText(FleetSizeConfig.Path),
            Engine.Resources.LoadText(ImprovedMetricConfig.Path));
        TextKeyCheck.Validate(configs, EnglishKeys());
        return configs;
    }

    /// <summary>The keys of the English texts, in the lower case the table keeps them in.</summary>
    private static HashSet<string> EnglishKeys()
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var text = Engine.Resources.LoadText(EnglishTexts);
        if (text is null)
            throw new ConfigDataException(EnglishTexts, "Values", "is missing");
        try
        {
            using var document = System.Text.Json.JsonDocument.Parse(text);
            foreach (var node in document.RootElement.GetProperty("Values").EnumerateArray())
            {
                if (node.TryGetProperty("Key", out var key) && key.GetString() is { } name)
                    keys.Add(name.ToLowerInvariant());
            }
        }
        catch (Exception exception) when (exception is System.Text.Json.JsonException or InvalidOperationException or KeyNotFoundException)
        {
            throw new ConfigDataException(EnglishTexts, "Values", "is not a language file");
        }
        return keys;
    }

    private const string EnglishTexts = "Localization/English";

    /// <summary>Reads records from texts named like their files (folder lists in loader order) and checks them.</summary>
    public static GameConfigs FromTexts(
        IReadOnlyList<(string Name, string Text)> carWashes,
        IReadOnlyList<(string Name, string Text)> rooms,
        IReadOnlyList<(string Name, string Text)> cars,
        string? rentalCarOffice,
        string? fleetSize,
        string? improvedMetrics)
    {
        var configs = new GameConfigs(
            ReadFolder<CarWashConfig>(Paths.CarWashes, carWashes),
            ReadFolder<RoomConfig>(Paths.Rooms, rooms),
            ReadFolder<CarConfig>(Paths.Cars, cars),
            ReadSingle<RentalCarOfficeConfig>(Paths.RentalCarOfficeConfig, rentalCarOffice),
            ReadSingle<FleetSizeConfig>(FleetSizeConfig.Path, fleetSize),
            ReadSingle<ImprovedMetricConfig>(ImprovedMetricConfig.Path, improvedMetrics));
        ConfigValidator.Validate(configs);
        return configs;
    }

    private static string Folder(string path) => path.TrimEnd('/');

    private static List<(string File, T Record)> ReadFolder<T>(string folder, IReadOnlyList<(string Name, string Text)> texts) where T : class
    {
        var records = new List<(string, T)>(texts.Count);
        foreach (var (name, text) in texts)
        {
            var file = Folder(folder) + "/" + name;
            records.Add((file, ConfigReader.Read<T>(file, text)));
        }

        return records;
    }

    private static (string File, T Record) ReadSingle<T>(string path, string? text) where T : class =>
        (path, ConfigReader.Read<T>(path, text));
}
