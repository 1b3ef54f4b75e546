/*
 * Builds a car wash's window on the frame that ServiceWindowParts lays out, then adds the two
 * displays that fill it: one for the three figures, one for the list of services. No car wash is
 * bound here.
 */
using Engine;
using Engine.Pooling;
using Engine.UI;
using Game.UI.Windows.CarServices;

namespace Game.UI.Windows.CarWash;

/// <summary>A car wash: its base price, its profit per hour, the cars washed, and its additional services.</summary>
internal static class CarWashLayout
{
    public static CarWashWindow Build(RectTransform root)
    {
        // The title is the car wash's name.
        var (frame, figures, list) = ServiceWindowParts.Build(root, "CarWashWindow", "",
            ("BasePrice", WindowIcons.Coin, "carwash.price"), ("Profit", WindowIcons.Coin, "carwash.profit"), ("Served", FleetIcons.CarFallback, "carwash.served"));
        // The indexes follow the order of the three tuples above: 0 is the price, 1 the profit, 2
        // the cars washed. Reorder the tuples alone and values land under the wrong captions.
        var metrics = frame.Panel.GameObject.AddComponent(new CarWashMetricsDisplay { BaseProfitDisplay = figures[0], ProfitPerHourDisplay = figures[1], ServedVisitorsCounterDisplay = figures[2] });
        var services = new AdditionalServicesDisplay
        {
            ItemTemplate = new Prefab<CarWashAdditionalServiceItem>("CarWashAdditionalServiceItem", p => ServiceWindowParts.Item<CarWashAdditionalServiceItem>(p, "carwash.service.target")),
            ParentItems = list,
        };
        list.GameObject.AddComponent(services);
        return frame.Root.AddComponent(new CarWashWindow { HeadDisplay = frame.Head, CarWashMetricsDisplay = metrics, AdditionalServicesDisplay = services, CloseButtons = [frame.CloseButton] });
    }
}
