using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Windows.Fleet;

/// <summary>The round buttons in the street's right column that open the fleet, the car shop and the rental office.</summary>
internal static class FleetSideButtons
{
    private const float Size = 112f;

    /// <summary>The caption hangs below the disc; the slot keeps room for most of it, the column's gap for the rest.</summary>
    private const float SlotHeight = 148f;

    /// <summary>The three stand a little apart from the buttons above them.</summary>
    private const float GroupGap = 12f;

    public static (Button Fleet, Button CarShop, Button RentalOffice) Build(Transform canvas) =>
    (
        Build(canvas, SideSlot.Fleet, "FleetButton", UiTheme.Fleet, FleetIcons.Fleet, "fleet.button", GroupGap).WithId("fleetButton"),
        Build(canvas, SideSlot.CarShop, "CarShopButton", UiTheme.CarShop, FleetIcons.CarShop, "shop.button", 0).WithId("carShopButton"),
        Build(canvas, SideSlot.RentalOffice, "RentalOfficeButton", UiTheme.RentalOffice, FleetIcons.RentalOffice, "office.button", 0).WithId("rentalOfficeButton")
    );

    private static Button Build(Transform canvas, SideSlot slot, string name, Color color, string icon, string key, float gap)
    {
        var holder = SideColumn.Add(canvas, slot, name + "Slot", new Vector2(Size, SlotHeight + gap));
        var rect = Ui.Rect(name, holder, Vector2.One, Vector2.One, Vector2.One, new Vector2(0, -gap), new Vector2(Size, Size));
        var button = RoundButton.Build(rect, color);
        Ui.Image(Ui.Centered("Icon", rect, 0, 2, 78, 78), icon, Color.White);
        SideColumn.Caption(rect, key);
        return button;
    }
}
