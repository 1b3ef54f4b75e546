/*
 * Builds the sale question as one column: picture, name, rent, price, description and sell button.
 * CarSaleWindow is added to the root last, with these widgets passed to its init properties. The
 * car window has to be built before this one, as it is passed in here; its own reference to the
 * sale window is set afterwards.
 */
using Engine;
using Engine.UI;
using Game.UI.Kit;
using Game.UI.Windows.Car;
using Tolv.Switches;
using static Game.UI.Windows.Fleet.FleetWidgets;

namespace Game.UI.Windows.CarSale;

/// <summary>The question before a car is sold: the car, what it fetches, why it may not be sold, and the sell button.</summary>
internal static class CarSaleLayout
{
    public static CarSaleWindow Build(RectTransform root, CarWindow carWindow)
    {
        var frame = Frame(root, "CarSaleWindow", 900, 1180, "sale.title");
        // Each part keeps its own width, centred.
        var body = Body(frame, top: 30, bottom: 30, spacing: 20, controlWidth: false);
        var icon = CarPicture(Sized("Picture", body, 250, 320), 320, 290);
        var nameLabel = Ui.Label(Sized("Name", body, 70, 820), "", 52, UiTheme.Text, TextAnchor.MiddleCenter, bold: true);
        // A long name shrinks from 52 down to 30 to fit its line of 820.
        nameLabel.BestFit = true;
        nameLabel.MinFontSize = 30;
        var name = Ui.Localize(nameLabel, "");
        var rent = Ui.Formatted(Line(Sized("Rent", body, 56, 820), 38, UiTheme.TextMuted, 24, TextAnchor.MiddleCenter), "car.rent");
        InfoRow(body, "SellingPrice", WindowIcons.Coin, "sale.price", out var price, width: 550);
        price.WithId("sellingPrice.text");
        // CarSaleWindow.Refresh fills this with two values, the current car count and the minimum,
        // in that order.
        var description = Ui.Formatted(Lines(Sized("Description", body, 170, 780), 36, UiTheme.Text, 24), "sale.description").WithId("description");
        var sell = TextButton(Sized("SellSlot", body, 150, 600), "SellButton", UiTheme.Sell, "sale.sell", 54, out var sellButton, out var sellImage).WithId("sellButton");
        // CarSaleWindow.Refresh sets this switch from the car count. GreyWhenOff is given the same
        // switch, so the button's look follows it.
        var sellSwitch = sell.GameObject.AddComponent(new ButtonSwitch { Button = sellButton });
        Ui.GreyWhenOff(sell.GameObject, sellSwitch, sellButton, sellImage, UiTheme.Sell);
        return frame.Root.AddComponent(new CarSaleWindow
        {
            CarWindow = carWindow, SellButtonSwitch = sellSwitch, Description = description, Icon = icon, NameDisplay = name,
            RentalPriceDisplay = rent, SellingPriceDisplay = price, CloseButtons = [frame.CloseButton],
        });
    }
}
