/*
 * Builds the rental office window on top of ServiceWindowParts, which returns the frame, the
 * figures and the list. The metrics display goes on the panel and the services display on the
 * list. The window itself is added to the root last, because it takes both displays.
 */
using Engine;
using Engine.Pooling;
using Engine.UI;

namespace Game.UI.Windows.CarServices;

/// <summary>The rental office: its service price, the bonus its services add, the visitors served, and the services.</summary>
internal static class CarServicesLayout
{
    public static CarServicesWindow Build(RectTransform root)
    {
        var (frame, figures, list) = ServiceWindowParts.Build(root, "CarServicesWindow", "office.title",
            ("ServicePrice", WindowIcons.Coin, "office.price"), ("Bonus", FleetIcons.ServiceFallback, "office.bonus"), ("Served", FleetIcons.Key, "office.served"));
        // Figures are picked by index, so these must match the order of the entries above: price
        // 0, bonus 1, served 2. Reordering one side alone would put values under the wrong
        // captions.
        var metrics = frame.Panel.GameObject.AddComponent(new CarServicesMetricsDisplay { ServicePriceDisplay = figures[0], BonusPriceDisplay = figures[1], ServedVisitorsCounterDisplay = figures[2] });
        var services = list.GameObject.AddComponent(new AdditionalServicesDisplay
        {
            ItemTemplate = new Prefab<CarAdditionalServiceItem>("CarAdditionalServiceItem", p => ServiceWindowParts.Item<CarAdditionalServiceItem>(p, "office.service.target")),
            ParentItems = list,
        });
        return frame.Root.AddComponent(new CarServicesWindow { MetricsDisplay = metrics, AdditionalServicesDisplay = services, CloseButtons = [frame.CloseButton] });
    }
}
