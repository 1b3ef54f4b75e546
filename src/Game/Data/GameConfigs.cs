using Game.Core.World.Missions.Data;
using Game.Core.World.RentalCar.Data;
using Game.Core.World.Rooms.Data;
using Game.Core.World.Vehicles.Configs;
using Game.Core.World.Washing.Data;
using Game.Improved.Data.Configs;
using Game.Core.Purchasing.Data.Configs;

namespace Game.Data;

/// <summary>
/// Every configuration record of the game, read and checked together once, so that references between files
/// (gating rooms, related rooms, box ids over all car washes, mission targets, text keys) are known to resolve
/// before any state is built, and a designer sees every fault of the data at once.
/// </summary>
public sealed class GameConfigs
{
    public const int MissionGroupCount = 4;

    private const string EnglishTexts = "Localization/English";
    private static readonly string GemSetPath = Core.Purchasing.Data.Paths.Gems + "SingleOfferSetConfig";

    // What one game read, and from which folder.
    private sealed class Read
    {
        public GameConfigs? Configs;
        public string? Root;
        // A read started ahead of first use, from the folder it reads.
        public Task<GameConfigs>? Ahead;
        public string? AheadRoot;
    }

    private GameConfigs()
    {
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
                var ahead = read.Ahead;
                read.Ahead = null;
                // A read ahead of another folder is dropped; its faults are seen here, as a read now would throw them.
                read.Configs = ahead is not null && read.AheadRoot == root ? ahead.GetAwaiter().GetResult() : Load();
                read.Root = root;
            }

            return read.Configs;
        }
    }

    /// <summary>
    /// Starts reading and checking the records of the current resource root on a worker thread, so the first use
    /// of <see cref="Current"/> finds them read (or waits for the rest).
    /// </summary>
    public static void ReadAhead()
    {
        var read = Engine.Hosting.HostRuntime.Current.Get<Read>();
        if (read.Configs is not null || read.Ahead is not null) return;
        var runtime = Engine.Hosting.HostRuntime.Current;
        read.AheadRoot = Engine.Resources.Root;
        read.Ahead = Task.Run(() =>
        {
            using var game = runtime.Enter();
            return Load();
        });
    }

    public IReadOnlyList<CarWashConfig> CarWashes { get; private set; } = [];
    public IReadOnlyList<RoomConfig> Rooms { get; private set; } = [];
    public IReadOnlyList<CarConfig> Cars { get; private set; } = [];
    public RentalCarOfficeConfig RentalCarOffice { get; private set; } = null!;
    public FleetSizeConfig FleetSize { get; private set; } = null!;
    public ImprovedMetricConfig ImprovedMetrics { get; private set; } = null!;
    public RateGameConfig RateGame { get; private set; } = null!;
    public TutorialConfig Tutorial { get; private set; } = null!;

    /// <summary>The records of each mission group folder, group 1 first, in loader order.</summary>
    public IReadOnlyList<IReadOnlyList<MissionConfig>> MissionGroups { get; private set; } = [];
    public IReadOnlyList<ManagerOfferConfig> Managers { get; private set; } = [];
    public SingleOfferSetConfig GemSet { get; private set; } = null!;

    internal IReadOnlyList<(string File, CarWashConfig Record)> CarWashFiles { get; private set; } = [];
    internal IReadOnlyList<(string File, RoomConfig Record)> RoomFiles { get; private set; } = [];
    internal IReadOnlyList<(string File, CarConfig Record)> CarFiles { get; private set; } = [];
    internal IReadOnlyList<IReadOnlyList<(string File, MissionConfig Record)>> MissionGroupFiles { get; private set; } = [];
    internal IReadOnlyList<(string File, ManagerOfferConfig Record)> ManagerFiles { get; private set; } = [];
    internal string RentalCarOfficeFile => Paths.RentalCarOfficeConfig;
    internal string FleetSizeFile => FleetSizeConfig.Path;
    internal string ImprovedMetricsFile => ImprovedMetricConfig.Path;
    internal string RateGameFile => RateGameConfig.Path;
    internal string TutorialFile => TutorialConfig.Path;
    internal string GemSetFile => GemSetPath;

    public static string MissionGroupPath(int groupId) => string.Format("{0}{1}/", MissionConfig.Path, groupId);

    /// <summary>
    /// Reads every record from the engine's resources and checks them all, their text keys against the English
    /// texts; any fault throws one <see cref="ConfigDataException"/> that lists them all.
    /// </summary>
    public static GameConfigs Load() => FromTexts(new DataTexts
    {
        CarWashes = Engine.Resources.LoadAllText(Folder(Paths.CarWashes)),
        Rooms = Engine.Resources.LoadAllText(Folder(Paths.Rooms)),
        Cars = Engine.Resources.LoadAllText(Folder(Paths.Cars)),
        RentalCarOffice = Engine.Resources.LoadText(Paths.RentalCarOfficeConfig),
        FleetSize = Engine.Resources.LoadText(FleetSizeConfig.Path),
        ImprovedMetrics = Engine.Resources.LoadText(ImprovedMetricConfig.Path),
        RateGame = Engine.Resources.LoadText(RateGameConfig.Path),
        Tutorial = Engine.Resources.LoadText(TutorialConfig.Path),
        MissionGroups = Enumerable.Range(1, MissionGroupCount).Select(id => Engine.Resources.LoadAllText(Folder(MissionGroupPath(id)))).ToArray(),
        Managers = Engine.Resources.LoadAllText(Folder(ManagerOfferConfig.Path)),
        GemSet = Engine.Resources.LoadText(GemSetPath),
        English = Engine.Resources.LoadText(EnglishTexts) ?? "",
    });

    /// <summary>Reads the records from their texts and runs every check; all faults are thrown together.</summary>
    public static GameConfigs FromTexts(DataTexts texts)
    {
        var errors = new ConfigErrors();
        var configs = new GameConfigs
        {
            CarWashFiles = ReadFolder<CarWashConfig>(Paths.CarWashes, texts.CarWashes, errors),
            RoomFiles = ReadFolder<RoomConfig>(Paths.Rooms, texts.Rooms, errors),
            CarFiles = ReadFolder<CarConfig>(Paths.Cars, texts.Cars, errors),
            RentalCarOffice = ConfigReader.TryRead<RentalCarOfficeConfig>(Paths.RentalCarOfficeConfig, texts.RentalCarOffice, errors)!,
            FleetSize = ConfigReader.TryRead<FleetSizeConfig>(FleetSizeConfig.Path, texts.FleetSize, errors)!,
            ImprovedMetrics = ConfigReader.TryRead<ImprovedMetricConfig>(ImprovedMetricConfig.Path, texts.ImprovedMetrics, errors)!,
            RateGame = ConfigReader.TryRead<RateGameConfig>(RateGameConfig.Path, texts.RateGame, errors)!,
            Tutorial = ConfigReader.TryRead<TutorialConfig>(TutorialConfig.Path, texts.Tutorial, errors)!,
            MissionGroupFiles = Enumerable.Range(1, MissionGroupCount)
                .Select(id => (IReadOnlyList<(string, MissionConfig)>)ReadFolder<MissionConfig>(MissionGroupPath(id),
                    id <= texts.MissionGroups.Count ? texts.MissionGroups[id - 1] : [], errors))
                .ToArray(),
            ManagerFiles = ReadFolder<ManagerOfferConfig>(ManagerOfferConfig.Path, texts.Managers, errors),
            GemSet = ConfigReader.TryRead<SingleOfferSetConfig>(GemSetPath, texts.GemSet, errors)!,
        };

        configs.CarWashes = configs.CarWashFiles.Select(pair => pair.Record).ToArray();
        configs.Rooms = configs.RoomFiles.Select(pair => pair.Record).ToArray();
        configs.Cars = configs.CarFiles.Select(pair => pair.Record).ToArray();
        configs.MissionGroups = configs.MissionGroupFiles.Select(group => (IReadOnlyList<MissionConfig>)group.Select(pair => pair.Record).ToArray()).ToArray();
        configs.Managers = configs.ManagerFiles.Select(pair => pair.Record).ToArray();

        ConfigValidator.Validate(configs, errors);
        PlayConfigValidator.Validate(configs, errors);
        for (var groupId = 1; groupId <= MissionGroupCount; groupId++)
            MissionConfigValidator.Validate(Folder(MissionGroupPath(groupId)), configs.MissionGroupFiles[groupId - 1], configs, errors);
        OfferConfigValidator.ValidateManagers(configs.ManagerFiles, errors);
        if (configs.GemSet is not null)
            OfferConfigValidator.ValidateGemSet(GemSetPath, configs.GemSet, errors);
        if (texts.English is not null)
            TextKeyCheck.Validate(configs, EnglishKeys(texts.English, errors), errors);
        errors.ThrowIfAny();
        return configs;
    }

    /// <summary>The keys of the English texts, in the lower case the table keeps them in.</summary>
    private static HashSet<string> EnglishKeys(string text, ConfigErrors errors)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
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
            errors.Add(EnglishTexts, "Values", "is missing or not a language file");
        }
        return keys;
    }

    /// <summary>
    /// Drops trailing slashes; a path without one comes back unchanged.
    /// </summary>
    private static string Folder(string path) => path.TrimEnd('/');

    private static List<(string File, T Record)> ReadFolder<T>(string folder, IReadOnlyList<(string Name, string Text)> texts, ConfigErrors errors) where T : class
    {
        var records = new List<(string, T)>(texts.Count);
        foreach (var (name, text) in texts)
        {
            var file = Folder(folder) + "/" + name;
            if (ConfigReader.TryRead<T>(file, text, errors) is { } record)
                records.Add((file, record));
        }

        return records;
    }
}
