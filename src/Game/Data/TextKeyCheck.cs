using Game.Core.World.Washing.Data;
using Game.Improved.Data.Configs;

namespace Game.Data;

/// <summary>
/// Checks that every text key the records name has a text in English, which every shipped language translates:
/// a key without a text would otherwise surface only when a window shows it.
/// </summary>
public static class TextKeyCheck
{
    public static void Validate(GameConfigs configs, IReadOnlySet<string> keys)
    {
        foreach (var (file, carWash) in configs.CarWashFiles)
        {
            Key(keys, file, "Name", carWash.Name);
            Key(keys, file, "Description", carWash.Description);
            Services(keys, file, carWash.AdditionalServices);
            for (var i = 0; i < carWash.WashinbBoxes.Length; i++)
            {
                var box = carWash.WashinbBoxes[i];
                Key(keys, file, $"WashinbBoxes[{i}].Name", box.Name);
                Key(keys, file, $"WashinbBoxes[{i}].Description", box.Description);
                Items(keys, file, $"WashinbBoxes[{i}].Content", box.Content);
            }
        }

        foreach (var (file, room) in configs.RoomFiles)
        {
            Key(keys, file, "Name", room.Name);
            Key(keys, file, "Description", room.Description);
            Item(keys, file, "Improvement", room.Improvement);
            Items(keys, file, "ServicePlaces", room.ServicePlaces);
            Items(keys, file, "Content", room.Content);
        }

        Services(keys, configs.RentalCarOfficeFile, configs.RentalCarOffice.AdditionalServices);
        foreach (var (file, car) in configs.CarFiles)
        {
            Key(keys, file, "Name", car.Name);
            for (var i = 0; i < car.Components.Length; i++)
                Key(keys, file, $"Components[{i}].Name", car.Components[i].Name);
        }

        var metrics = configs.ImprovedMetrics.Data;
        for (var i = 0; i < metrics.Length; i++)
        {
            Key(keys, configs.ImprovedMetricsFile, $"Data[{i}].HeadName", metrics[i].HeadName);
            Key(keys, configs.ImprovedMetricsFile, $"Data[{i}].ProfitFormat", metrics[i].ProfitFormat);
            Key(keys, configs.ImprovedMetricsFile, $"Data[{i}].UpgradeFormat", metrics[i].UpgradeFormat);
        }
    }

    private static void Services(IReadOnlySet<string> keys, string file, AdditionalServiceConfig[] services)
    {
        for (var i = 0; i < services.Length; i++)
            Key(keys, file, $"AdditionalServices[{i}].Name", services[i].Name);
    }

    private static void Items(IReadOnlySet<string> keys, string file, string field, ImprovedConfig[] items)
    {
        for (var i = 0; i < items.Length; i++)
            Item(keys, file, $"{field}[{i}]", items[i]);
    }

    private static void Item(IReadOnlySet<string> keys, string file, string field, ImprovedConfig item)
    {
        Key(keys, file, field + ".Name", item.Name);
        Key(keys, file, field + ".Description", item.Description);
    }

    // An empty key names no text: nothing is looked up for it.
    private static void Key(IReadOnlySet<string> keys, string file, string field, string? key)
    {
        if (!string.IsNullOrEmpty(key) && !keys.Contains(key))
            throw new ConfigDataException(file, field, $"names the text [{key}], which the English language file lacks");
    }
}
