/*
 * Walks the loaded records and reports to ConfigErrors each non-empty text key missing from the
 * given key set. Validate visits one kind of record after another and passes each key, with its
 * file and field path, to a Checker that holds the key set and the error list for the whole run.
 * The Checker's Services, Items and Item methods break nested records down until every key reaches
 * Key, the one place where a lookup is made. Absent records and null elements are passed over, so
 * a clean result does not mean that they are present.
 */
using Game.Core.World.Washing.Data;
using Game.Improved.Data.Configs;

namespace Game.Data;

/// <summary>
/// Checks that every text key the records name has a text in English, which every shipped language translates:
/// a key without a text would otherwise surface only when a window shows it.
/// </summary>
public static class TextKeyCheck
{
    public static void Validate(GameConfigs configs, IReadOnlySet<string> keys, ConfigErrors errors)
    {
        var check = new Checker(keys, errors);
        foreach (var (file, carWash) in configs.CarWashFiles)
        {
            check.Key(file, "Name", carWash.Name);
            check.Key(file, "Description", carWash.Description);
            check.Services(file, carWash.AdditionalServices);
            var boxes = carWash.WashinbBoxes ?? [];
            for (var i = 0; i < boxes.Length; i++)
            {
                // Skipping a null box keeps the index running, so the paths of later boxes still
                // match their positions in the record.
                if (boxes[i] is not { } box)
                    continue;
                check.Key(file, $"WashinbBoxes[{i}].Name", box.Name);
                check.Key(file, $"WashinbBoxes[{i}].Description", box.Description);
                check.Items(file, $"WashinbBoxes[{i}].Content", box.Content);
            }
        }

        foreach (var (file, room) in configs.RoomFiles)
        {
            check.Key(file, "Name", room.Name);
            check.Key(file, "Description", room.Description);
            // The improvement is a single item, so its path carries no index: "Improvement.Name"
            // beside "Content[0].Name".
            check.Item(file, "Improvement", room.Improvement);
            check.Items(file, "ServicePlaces", room.ServicePlaces);
            check.Items(file, "Content", room.Content);
        }

        // Tested here because the services are read straight from the office; Services itself
        // accepts a null array but not a missing office.
        if (configs.RentalCarOffice is not null)
            check.Services(configs.RentalCarOfficeFile, configs.RentalCarOffice.AdditionalServices);
        foreach (var (file, car) in configs.CarFiles)
        {
            check.Key(file, "Name", car.Name);
            var components = car.Components ?? [];
            for (var i = 0; i < components.Length; i++)
                check.Key(file, $"Components[{i}].Name", components[i]?.Name);
        }

        var metrics = configs.ImprovedMetrics?.Data ?? [];
        for (var i = 0; i < metrics.Length; i++)
        {
            // The two formats are text keys like the heading, so they are looked up whole; their
            // placeholders are not examined.
            check.Key(configs.ImprovedMetricsFile, $"Data[{i}].HeadName", metrics[i].HeadName);
            check.Key(configs.ImprovedMetricsFile, $"Data[{i}].ProfitFormat", metrics[i].ProfitFormat);
            check.Key(configs.ImprovedMetricsFile, $"Data[{i}].UpgradeFormat", metrics[i].UpgradeFormat);
        }

        // Missions are grouped, so two loops are needed to reach them. The error names only the
        // mission's file, not its group.
        foreach (var group in configs.MissionGroupFiles)
        {
            foreach (var (file, mission) in group)
                check.Key(file, "Description", mission.Description);
        }

        foreach (var (file, manager) in configs.ManagerFiles)
        {
            check.Key(file, "Name", manager.Name);
            var bonuses = manager.Bonuses ?? [];
            for (var i = 0; i < bonuses.Length; i++)
                check.Key(file, $"Bonuses[{i}].BonusDescription", bonuses[i].BonusDescription);
        }

        if (configs.GemSet is { } gems)
        {
            check.Key(configs.GemSetFile, "Name", gems.Name);
            var offers = gems.Offers ?? [];
            for (var i = 0; i < offers.Length; i++)
            {
                check.Key(configs.GemSetFile, $"Offers[{i}].Name", offers[i]?.Name);
                check.Key(configs.GemSetFile, $"Offers[{i}].Description", offers[i]?.Description);
            }
        }
    }

    /// <summary>
    /// Bundles the key set and the error list so that the calls above pass only the place and the
    /// key.
    /// </summary>
    private sealed class Checker(IReadOnlySet<string> keys, ConfigErrors errors)
    {
        public void Services(string file, AdditionalServiceConfig[]? services)
        {
            services ??= [];
            for (var i = 0; i < services.Length; i++)
                Key(file, $"AdditionalServices[{i}].Name", services[i]?.Name);
        }

        public void Items(string file, string field, ImprovedConfig[]? items)
        {
            items ??= [];
            // Builds the path step by step: field "Content" and index 2 give "Content[2]", to
            // which Item adds ".Name" and ".Description".
            for (var i = 0; i < items.Length; i++)
                Item(file, $"{field}[{i}]", items[i]);
        }

        public void Item(string file, string field, ImprovedConfig? item)
        {
            // Covers both a null element of an array and a room without an improvement.
            if (item is null)
                return;
            Key(file, field + ".Name", item.Name);
            Key(file, field + ".Description", item.Description);
        }

        // An empty key names no text: nothing is looked up for it.
        public void Key(string file, string field, string? key)
        {
            if (!string.IsNullOrEmpty(key) && !keys.Contains(key))
                errors.Add(file, field, $"names the text [{key}], which the English language file lacks");
        }
    }
}
