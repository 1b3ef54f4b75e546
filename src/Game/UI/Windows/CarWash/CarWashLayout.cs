using Engine;
using Engine.Pooling;
using Engine.UI;
using Game.UI.Kit;
using Game.UI.Windows.CarServices;
using static Game.UI.Windows.CarServices.ServiceWindowParts;

namespace Game.UI.Windows.CarWash;

/// <summary>A car wash: its base price, its profit per hour, the cars washed, and its additional services.</summary>
internal static class CarWashLayout
{
    public static CarWashWindow Build(RectTransform root)
    {
        // The title is the car wash's name.
        var (frame, body, figures) = ServiceWindowParts.Build(root, "CarWashWindow", "");
        var price = Figure(figures, "BasePrice", WindowIcons.Coin, "carwash.price");
        var profit = Figure(figures, "Profit", WindowIcons.Coin, "carwash.profit");
        var served = Figure(figures, "Served", FleetIcons.CarFallback, "carwash.served");
        var metrics = frame.Panel.GameObject.AddComponent(new CarWashMetricsDisplay { BaseProfitDisplay = price, ProfitPerHourDisplay = profit, ServedVisitorsCounterDisplay = served });
        var list = ServiceList(body);
        var services = list.GameObject.AddComponent(new AdditionalServicesDisplay
        {
            ItemTemplate = new Prefab<CarWashAdditionalServiceItem>("CarWashAdditionalServiceItem", p => Item<CarWashAdditionalServiceItem>(p, "carwash.service.target")),
            ParentItems = list,
        });
        return frame.Root.AddComponent(new CarWashWindow { HeadDisplay = frame.Head, CarWashMetricsDisplay = metrics, AdditionalServicesDisplay = services, CloseButtons = [frame.CloseButton] });
    }
}
