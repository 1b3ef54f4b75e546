/*
 * Walks the loaded records and reports to ConfigErrors each non-empty sprite name that the isShown
 * callback rejects. Validate goes through car washes, rooms, the rental office, cars, metrics,
 * managers and gem offers in turn, and its local functions share the callback and the error list.
 * Absent records, null arrays and null icons pass without an error here, since only names are
 * judged.
 */
using Game.Improved.Data.Configs;

namespace Game.Data;

/// <summary>
/// Checks that every sprite a record names is one the game can show; the interface draws its icons, so it says
/// which names it knows.
/// </summary>
public static class SpriteNameCheck
{
    public static void Validate(GameConfigs configs, Func<string, bool> isShown, ConfigErrors errors)
    {
        // Every name goes through here, so the rule for empty names and the wording of the error
        // stay the same for all records.
        void Sprite(string file, string field, string? name)
        {
            // An empty name asks for no icon of its own: the window shows its default.
            if (!string.IsNullOrEmpty(name) && !isShown(name))
                errors.Add(file, field, $"names the sprite [{name}], which the game does not draw");
        }

        void Items(string file, string field, ImprovedConfig[]? items)
        {
            items ??= [];
            // The index becomes part of the reported field: the third item of the second box gives
            // "WashinbBoxes[1].Content[2].Icon". A null item yields a null name, which Sprite
            // passes over.
            for (var i = 0; i < items.Length; i++)
                Sprite(file, $"{field}[{i}].Icon", items[i]?.Icon);
        }

        foreach (var (file, carWash) in configs.CarWashFiles)
        {
            Sprite(file, "Icon", carWash.Icon);
            var services = carWash.AdditionalServices ?? [];
            for (var i = 0; i < services.Length; i++)
                Sprite(file, $"AdditionalServices[{i}].Icon", services[i]?.Icon);
            // The path repeats the property's own spelling, so a reported field can be searched
            // for as it stands.
            var boxes = carWash.WashinbBoxes ?? [];
            for (var i = 0; i < boxes.Length; i++)
            {
                Sprite(file, $"WashinbBoxes[{i}].Icon", boxes[i]?.Icon);
                Items(file, $"WashinbBoxes[{i}].Content", boxes[i]?.Content);
            }
        }

        foreach (var (file, room) in configs.RoomFiles)
        {
            Sprite(file, "Icon", room.Icon);
            Sprite(file, "MiniIcon", room.MiniIcon);
            Sprite(file, "Improvement.Icon", room.Improvement?.Icon);
            Items(file, "ServicePlaces", room.ServicePlaces);
            Items(file, "Content", room.Content);
        }

        // An absent office and an office without services both end as an empty array, so the
        // office's file is named only when there is a service to check.
        var officeServices = configs.RentalCarOffice?.AdditionalServices ?? [];
        for (var i = 0; i < officeServices.Length; i++)
            Sprite(configs.RentalCarOfficeFile, $"AdditionalServices[{i}].Icon", officeServices[i]?.Icon);

        foreach (var (file, car) in configs.CarFiles)
        {
            Sprite(file, "Icon", car.Icon);
            var components = car.Components ?? [];
            for (var i = 0; i < components.Length; i++)
                Sprite(file, $"Components[{i}].Icon", components[i]?.Icon);
        }

        var metrics = configs.ImprovedMetrics?.Data ?? [];
        for (var i = 0; i < metrics.Length; i++)
            Sprite(configs.ImprovedMetricsFile, $"Data[{i}].Icon", metrics[i].Icon);

        foreach (var (file, manager) in configs.ManagerFiles)
            Sprite(file, "Icon", manager.Icon);

        var offers = configs.GemSet?.Offers ?? [];
        for (var i = 0; i < offers.Length; i++)
            Sprite(configs.GemSetFile, $"Offers[{i}].Icon", offers[i]?.Icon);
    }
}
