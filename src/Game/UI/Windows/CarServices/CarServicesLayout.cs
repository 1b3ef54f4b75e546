using Engine;
using Engine.Pooling;
using Engine.UI;
using Game.UI.Kit;
using static Game.UI.Windows.CarServices.ServiceWindowParts;

namespace Game.UI.Windows.CarServices;

/// <summary>The rental office: its service price, the bonus its services add, the visitors served, and the services.</summary>
internal static class CarServicesLayout
{
    public static CarServicesWindow Build(RectTransform root)
    {
        var (frame, body, figures) = ServiceWindowParts.Build(root, "CarServicesWindow", "office.title");
        var price = Figure(figures, "ServicePrice", WindowIcons.Coin, "office.price");
        var bonus = Figure(figures, "Bonus", FleetIcons.ServiceFallback, "office.bonus");
        var served = Figure(figures, "Served", FleetIcons.Key, "office.served");
        var metrics = frame.Panel.GameObject.AddComponent(new CarServicesMetricsDisplay { ServicePriceDisplay = price, BonusPriceDisplay = bonus, ServedVisitorsCounterDisplay = served });
        var list = ServiceList(body);
        var services = list.GameObject.AddComponent(new AdditionalServicesDisplay
        {
            ItemTemplate = new Prefab<CarAdditionalServiceItem>("CarAdditionalServiceItem", p => Item<CarAdditionalServiceItem>(p, "office.service.target")),
            ParentItems = list,
        });
        return frame.Root.AddComponent(new CarServicesWindow { MetricsDisplay = metrics, AdditionalServicesDisplay = services, CloseButtons = [frame.CloseButton] });
    }
}
