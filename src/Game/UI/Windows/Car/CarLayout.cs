/*
 * Builds the car window from top to bottom: picture and figures, a notice line, the row of
 * buttons, the upgrades header and the component list. The widgets come first and are then handed
 * to CarInfoDisplay on the panel and CarComponentDisplay on the list. CarWindow is added to the
 * root last, because it takes both displays through init properties. Car data arrives only when
 * CarWindow.Open passes a car to the two displays.
 */
using System.Numerics;
using Engine;
using Engine.Pooling;
using Engine.UI;
using Game.UI.Buttons;
using Game.UI.Kit;
using Game.UI.Windows.Fleet;
using Tolv.Switches;
using static Game.UI.Windows.Fleet.FleetWidgets;

namespace Game.UI.Windows.Car;

/// <summary>The car window: the car with its figures, where it can go, and the upgrades of its components.</summary>
internal static class CarLayout
{
    public static CarWindow Build(RectTransform root)
    {
        // The title is the car's name.
        var frame = Frame(root, "CarWindow", 980, 1560, "");
        // Above the list the parts take 250 + 30 + 130 + 60, and the four gaps 10 each, so 510 in
        // all.
        var body = Body(frame, top: 26, bottom: 28, spacing: 10);

        var top = Sized("Info", body, 250);
        top.GameObject.AddComponent(new HorizontalLayoutGroup { Spacing = 30, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = false, ChildForceExpandHeight = true });
        var icon = CarPicture(top, 320, 290);
        var figures = Ui.Fill("Figures", top);
        // Lets the figures take the width that the picture and the gap of 30 leave over.
        figures.GameObject.AddComponent(new LayoutElement { FlexibleWidth = 1 });
        Column(figures, 12);
        // The parking key is only a starting text; CarInfoDisplay.RefreshButtons replaces it for
        // the shown car.
        var usage = Ui.Localize(Line(Sized("Usage", figures, 56), 38, UiTheme.Header, 24), "car.usage.parking").WithId("usage");
        InfoRow(figures, "Rent", WindowIcons.Coin, "car.rent", out var rentValue);
        InfoRow(figures, "SellingPrice", WindowIcons.Coin, "car.selling", out var sellValue);
        rentValue.WithId("rent.text");

        // Says why the rental button is off: every place of the rental lot has its car.
        var fullRect = Ui.Fill("RentalFull", Sized("Notice", body, 30));
        var full = Ui.Formatted(Line(fullRect, 30, UiTheme.Sell, 20), "car.rental_full").WithId("rentalFull");
        // Hides only the text. Its slot, 30 high, stays in the column, so the buttons below do not
        // move when the notice appears.
        fullRect.GameObject.SetActive(false);

        var buttons = Row(body, "Buttons", 130, 20);
        var rentalRect = TextButton(buttons, "RentOut", UiTheme.Go, "car.move.rental", 40, out var rentalButton, out var rentalImage);
        // Of the buttons that move the car, this one alone can be visible and yet off, when the
        // lot is full. The others are shown or hidden whole and need no switch.
        var rentalSwitch = rentalRect.GameObject.AddComponent(new ButtonSwitch { Button = rentalButton });
        Ui.GreyWhenOff(rentalRect.GameObject, rentalSwitch, rentalButton, rentalImage, UiTheme.Go);
        rentalRect.WithId("rentOut");
        TextButton(buttons, "Park", UiTheme.Header, "car.move.parking", 40, out var parkingButton, out _).WithId("park");
        TextButton(buttons, "PutUpForSale", UiTheme.PutUpForSale, "car.move.selling", 40, out var sellingButton, out _);
        // Goes to CarWindow and not to the info display: it opens the sale window, while the
        // button before it only moves the car to the selling collection.
        TextButton(buttons, "Sell", UiTheme.Sell, "car.sell", 40, out var saleButton, out _).WithId("sell");
        var info = frame.Panel.GameObject.AddComponent(new CarInfoDisplay
        {
            Icon = icon, NameDisplay = frame.Head, RentalPriceDisplay = rentValue, SellingPriceDisplay = sellValue, UsageDisplay = usage,
            RentalButton = rentalSwitch, ParkingButton = parkingButton, SellingButton = sellingButton, RentalFullDisplay = full,
        });

        var header = Sized("Upgrades", body, 60);
        header.GameObject.AddComponent(new HorizontalLayoutGroup { ChildAlignment = TextAnchor.MiddleLeft, ChildControlWidth = true, ChildControlHeight = false, ChildForceExpandWidth = false, ChildForceExpandHeight = false });
        var caption = Ui.Rect("Caption", header, Vector2.Zero, Vector2.Zero, new Vector2(0.5f), Vector2.Zero, new Vector2(0, 60));
        // The caption takes all the spare width, which pushes the amount toggle to the right end
        // of the header.
        caption.GameObject.AddComponent(new LayoutElement { FlexibleWidth = 1 });
        Ui.Localize(Ui.Label(caption, "", 40, UiTheme.TextMuted, TextAnchor.MiddleLeft, bold: true), "car.upgrades");
        var amount = BuyAmountWidgets.Toggle(header, 0, 0, 150, 72);
        // The header's group controls widths, so the toggle's 150 is stated again as a layout
        // width.
        amount.GameObject.AddComponent(new LayoutElement { PreferredWidth = 150, MinWidth = 150 });

        var list = Sized("Components", body, -1);
        Column(list, 16);
        // Rows are parented to the same rect that carries the column, so the column spaces them by
        // 16. Three rows of 196 need 3 * 196 + 2 * 16 = 620.
        var components = list.GameObject.AddComponent(new CarComponentDisplay { ItemTemplate = new Prefab<CarComponentItem>("CarComponentItem", CarComponentLayout.Item), ParentItems = list });

        return frame.Root.AddComponent(new CarWindow
        {
            CarInfoDisplay = info, CarComponentDisplay = components, CarSaleButton = saleButton, CloseButtons = [frame.CloseButton],
        });
    }
}
