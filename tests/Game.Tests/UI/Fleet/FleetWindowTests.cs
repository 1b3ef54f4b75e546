/*
 * Boots the real game scene on a headless host with a fake clock and a temporary save folder, then
 * drives the vehicle, shop, office, car wash and rating windows by taps and checks both the labels
 * and the state behind them. The constructor starts the game and skips the tutorial, and Dispose
 * shuts it down. Tests reach the running game through static accessors, so those hold good only
 * between these two points. A tap or a clock jump is followed by host steps, because the windows
 * react as frames run. Car washes keep earning during a test, so several money checks subtract or
 * filter out that income.
 */
using Game.UI.Windows.Tutorial;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Core;
using Game.Core.World;
using Game.Core.World.Vehicles;
using Game.Core.World.Vehicles.Data;
using Game.Data;
using Game.Scenes;
using Game.UI.Windows;
using Game.UI.Windows.Fleet;
using Microsoft.Extensions.Time.Testing;
using Tolv.ScientificNotation;
using Tolv.Time;
using Tolv.UI.Windows;
using Game.Tests.Support;

namespace Game.Tests.UI.Fleet;

/// <summary>The fleet, car, sale, car shop and rental office windows in the real game scene, headless, driven by taps.</summary>
public sealed class FleetWindowTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, so the host can be given a folder of its own and
    /// no saved state passes from one test to the next.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("fleet-game-").FullName;
    /// <summary>
    /// The game reads this clock, so timers move by exact amounts without real waiting. The 09:00
    /// start matters: the restock test counts on noon still lying ahead.
    /// </summary>
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
    private readonly GameHost _host;
    // What the washes paid meanwhile: the car washes keep working while the windows are used.
    private double _washIncome;

    public FleetWindowTests()
    {
        // Set before the game starts, so local time taken from this provider equals UTC and the
        // noon delivery falls at the same moment on a machine in any zone.
        _clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        _host = GameBoot.Start(_clock, _folder, 3);
        Parts.Get<TutorialObjects>().Skip();
        // Subscribed after the start, when the washes exist, and before the first half second of
        // frames, so income paid during those frames is counted too.
        foreach (var carWash in Business.CarWashes)
            foreach (var box in carWash.WashingBoxes)
                box.Completed += paid => _washIncome += paid.WashPrice.Value;
        _host.StepSeconds(0.5, 1 / 30f);
    }

    /// <summary>
    /// The host goes first because it was started on this folder; deleting the folder while the
    /// game still runs could pull files from under it.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// These accessors look the objects up at each use instead of keeping them, so a test reads the
    /// game its own constructor started. They can be used only once GameBoot.Start has run.
    /// </summary>
    private static FleetWindowsLayout Windows => Parts.Get<FleetWindowsLayout>();
    private static BusinessState Business => BusinessState.Instance!;
    private static FleetState Fleet => Business.Fleet;
    private static Tolv.Common.Currency.ICurrency<double> Money => GameCurrency.Instance!.Money;

    /// <summary>
    /// Each refused case fails for one reason alone: the second has two free places but is 50
    /// short, the third has 1000 to spare but no place. A purchase that checked only one of the two
    /// conditions would break one of these rows.
    /// </summary>
    public static TheoryData<string, int, double, bool> PurchaseCases => new()
    {
        // case, free places left, money above the price, bought
        { "room and money", 2, 0, true },
        { "short of money", 2, -50, false },
        { "fleet full", 0, 1000, false },
    };

    /// <summary>
    /// Sets up the fleet and the balance, taps the buy button, then compares the charges, the
    /// parking, the shop's stock and the shown item. A refused purchase must leave all four as they
    /// were.
    /// </summary>
    [Theory]
    [MemberData(nameof(PurchaseCases))]
    public void Buying_a_car_in_the_shop_charges_once_and_parks_it(string name, int freePlaces, double moneyAbovePrice, bool bought)
    {
        _ = name;
        // Fills the parking until exactly freePlaces remain: with 0 it runs until the car count
        // equals the fleet size. It can only take places away, so the starting fleet needs at
        // least two free for the cases that ask for 2.
        while (Fleet.FleetSize.Value - Fleet.CarCount.Value > freePlaces)
            Fleet.ParkingCars.Add(Fleet.CreateNewCar(Business.CarConfigs.First()));
        Tap(Windows.CarShopButton.GameObject);
        var shop = Windows.CarShopWindow;
        Assert.Equal(StateWindow.Open, shop.State);
        var item = shop.CarInShopCollectionDisplay.Items[0];
        // Kept in a variable before the tap, since a bought car leaves the stock and the later
        // checks still need the same object.
        var stocked = item.CarInShopState!;
        var price = stocked.Config.BuyPrice;
        Assert.Equal("Buy  " + price.ToScnString(2), LabelOf(item, "buyButton.price").Text);
        Assert.Equal("Rent " + stocked.Config.RentalPrice.ToScnString(2) + " / h", LabelOf(item, "rent").Text);
        Assert.Equal(freePlaces == 0, Find(shop, "full").ActiveSelf);
        Money.Set(price + moneyAbovePrice);
        // The button follows the new balance when a frame runs, so one step comes between setting
        // the money and reading IsOn.
        _host.Step(1 / 30f);
        Assert.Equal(bought, item.BuyButton.IsOn);
        var parked = Fleet.ParkingCars.Count();
        // The washes keep paying meanwhile, so the charges are what goes down.
        var charges = new List<double>();
        var last = Money.Value;
        // Records drops only, measured from the latest balance. With 100 in hand, a wash paying 5
        // moves last to 105, and a purchase at 100 then lowers it to 5, which is recorded as a
        // charge of 100.
        Money.ValueChanged += value =>
        {
            if (value < last)
                charges.Add(last - value);
            last = value;
        };

        Tap(Find(item, "buyButton"));

        // Comparing the whole list, not a sum, proves the price was taken in a single charge, and
        // that a refused purchase took nothing.
        Assert.Equal(bought ? [price] : [], charges);
        Assert.Equal(parked + (bought ? 1 : 0), Fleet.ParkingCars.Count());
        Assert.Equal(!bought, Business.CarShop.CarInStoreCollection.Contains(stocked));
        Assert.Equal(!bought, item.GameObject.ActiveSelf);
        if (bought)
        {
            Assert.Same(stocked.Config, Fleet.ParkingCars.Last().Config);
            // The parking tab of the fleet lists the new car at the end.
            Tap(Find(shop, "window.close"));
            Tap(Windows.FleetButton.GameObject);
            var list = Windows.FleetWindow.ParkingTabDisplay.ParkingCarsDisplay;
            Assert.Same(Fleet.ParkingCars.Last(), list.Items[^1].Car);
            Assert.False(Find(Windows.FleetWindow, "parkingTab/empty").ActiveSelf);
        }
        Assert.Equal(0, _host.ErrorCount);
    }

    /// <summary>
    /// Buys one car to leave a gap, jumps the clock past the delivery and checks that the stock,
    /// the shown items and the countdown have all been renewed.
    /// </summary>
    [Fact]
    public void The_shop_shows_the_time_to_its_restock_and_refills_when_it_comes()
    {
        Tap(Windows.CarShopButton.GameObject);
        var shop = Windows.CarShopWindow;
        var timer = Business.CarShop.ActionTimer;
        // Morning now: the next delivery is 5 seconds after noon.
        var noon = new DateTimeOffset(2026, 12, 23, 12, 0, 5, TimeSpan.Zero);
        // The 0.2 is a tolerance in seconds: the span is three hours and five seconds, less
        // whatever has passed since the start.
        Assert.Equal((noon - _clock.GetUtcNow()).TotalSeconds, timer.LeftTime, 0.2);
        Assert.Equal(TimeConvertor.ToString(timer.LeftTime, TimeFormat.TwoValuesWithText), LabelOf(shop, "restock.value").Text);

        var item = shop.CarInShopCollectionDisplay.Items[0];
        Money.Set(item.CarInShopState!.Config.BuyPrice);
        Tap(Find(item, "buyButton"));
        Assert.Equal(2, shop.CarInShopCollectionDisplay.Items.Count(i => i.GameObject.ActiveSelf));

        // One second beyond the remaining time puts the clock surely past the delivery; the frames
        // that follow let the shop and its open window take it in.
        _clock.Advance(TimeSpan.FromSeconds(timer.LeftTime + 1));
        _host.StepSeconds(0.5, 1 / 30f);

        Assert.Equal(3, Business.CarShop.CarInStoreCollection.Count);
        var shown = shop.CarInShopCollectionDisplay.Items.Where(i => i.GameObject.ActiveSelf).Select(i => i.CarInShopState!).ToList();
        // Compares element by element, so the visible items must match the stock in order as well
        // as in content.
        Assert.Equal(Business.CarShop.CarInStoreCollection, shown);
        // The new countdown is a little under six hours because the clock already stands at least
        // a second past the delivery, and the text drops the seconds: 5 h 59 min 58 s reads as 05h
        // : 59m.
        Assert.Equal("05h : 59m", LabelOf(shop, "restock.value").Text);
        Assert.Equal(0, _host.ErrorCount);
    }

    /// <summary>
    /// Three cars is the smallest fleet the sale window leaves alone. The test tries to sell at
    /// that limit, then closes the sale and expects the car window back with the same car.
    /// </summary>
    [Fact]
    public void A_fleet_of_three_keeps_its_cars_and_closing_the_sale_returns_to_the_car()
    {
        Assert.Equal(3, Fleet.CarCount.Value);
        var car = OpenRentedCar(0);
        Tap(Find(Windows.CarWindow, "sell"));
        var sale = Windows.CarSaleWindow;
        Assert.Equal(StateWindow.Open, sale.State);
        Assert.Equal(StateWindow.Close, Windows.CarWindow.State);
        Assert.Contains("has 3 cars", LabelOf(sale, "description").Text);
        Assert.False(sale.SellButtonSwitch.IsOn);
        // The balance net of wash income, so the later comparison holds even if a wash finishes in
        // between. From 500 with 20 earned it stays 480 when another 15 comes in, as 515 less 35.
        var money = Money.Value - _washIncome;

        Tap(Find(sale, "sellButton"));
        // Called directly after the tap because the button is off: this shows that the sale itself
        // refuses, not merely that the button ignores the press.
        sale.Sell();
        _host.StepSeconds(0.5);

        Assert.Equal(money, Money.Value - _washIncome);
        Assert.True(Fleet.RentalCars.Contains(car));
        Assert.Equal(StateWindow.Open, sale.State);

        Tap(Find(sale, "window.close"));
        Assert.Equal(StateWindow.Close, sale.State);
        Assert.Equal(StateWindow.Open, Windows.CarWindow.State);
        Assert.Same(car, Windows.CarWindow.Car);
        Assert.Equal(0, _host.ErrorCount);
    }

    /// <summary>
    /// The counterpart to the refusal at three: one more car makes the sale possible, and it brings
    /// the fleet back to exactly three.
    /// </summary>
    [Fact]
    public void Selling_the_fourth_car_pays_its_price_removes_it_and_closes_both_windows()
    {
        // The extra car is parked while the one sold is rented out, which shows that the limit
        // counts the whole fleet and not just the rental list.
        Fleet.ParkingCars.Add(Fleet.CreateNewCar(Business.CarConfigs.First()));
        var car = OpenRentedCar(1);
        Tap(Find(Windows.CarWindow, "sell"));
        var sale = Windows.CarSaleWindow;
        Assert.Contains("has 4 cars", LabelOf(sale, "description").Text);
        Assert.Equal("You get " + car.Config.SellingPrice.ToScnString(0), LabelOf(sale, "sellingPrice.text").Text);
        Assert.True(sale.SellButtonSwitch.IsOn);
        var money = Money.Value - _washIncome;

        Tap(Find(sale, "sellButton"));
        _host.StepSeconds(0.5);

        // Net of wash income on both sides, so the difference is the payout alone. The car object
        // can still be read after it has left the fleet.
        Assert.Equal(money + car.SellingPrice.Value, Money.Value - _washIncome);
        Assert.Equal(3, Fleet.CarCount.Value);
        Assert.False(Fleet.RentalCars.Contains(car));
        Assert.Equal(StateWindow.Close, sale.State);
        Assert.Equal(StateWindow.Close, Windows.CarWindow.State);
        // Compares by reference, because other cars may share the same configuration and would
        // look alike by value.
        Assert.DoesNotContain(Windows.FleetWindow.RentalTabDisplay.RentalCarsDisplay.Items, item => ReferenceEquals(item.Car, car));
        Assert.Equal(StateWindow.Open, Windows.FleetWindow.State);
        Assert.Equal(0, _host.ErrorCount);
    }

    /// <summary>
    /// Follows one car from the parking to the rental list, first against a full office, where it
    /// must stay put, and then with one place free.
    /// </summary>
    [Fact]
    public void A_parked_car_goes_to_the_end_of_the_rental_list_unless_the_office_is_full()
    {
        var parked = Fleet.CreateNewCar(Business.CarConfigs.First());
        Fleet.ParkingCars.Add(parked);
        Tap(Windows.FleetButton.GameObject);
        var fleet = Windows.FleetWindow;
        Tap(fleet.ParkingTabDisplay.ParkingCarsDisplay.Items[0].GameObject);
        var carWindow = Windows.CarWindow;
        Assert.Same(parked, carWindow.Car);
        Assert.Equal("Parked", LabelOf(carWindow, "usage").Text);
        Assert.False(Find(carWindow, "park").ActiveSelf);
        Assert.True(Find(carWindow, "rentOut").ActiveSelf);

        // The office rents out as many cars as its lot has places; then the rental button is off and a press moves nothing.
        var extra = new List<CarState>();
        // Adds rented cars until the count reaches the capacity. Their usage type is set before
        // they join, so the collection never holds one still marked as something else. The list is
        // kept so that one can be taken out again below.
        while (Fleet.RentalCars.CountCars.Value < Fleet.RentalCars.CapacityTracker.MaxValue.Value)
        {
            extra.Add(Fleet.CreateNewCar(Business.CarConfigs.First()).Also(c => c.UsageType = CarUsageType.Rental));
            Fleet.RentalCars.Add(extra[^1]);
        }
        _host.Step(1 / 30f);
        Assert.False(carWindow.CarInfoDisplay.RentalButton.IsOn);
        Tap(Find(carWindow, "rentOut"));
        Assert.True(Fleet.ParkingCars.Contains(parked));

        // Frees exactly one place, which is enough to turn the button back on at the next frame.
        Fleet.RentalCars.Remove(extra[^1]);
        _host.Step(1 / 30f);
        Assert.True(carWindow.CarInfoDisplay.RentalButton.IsOn);
        Tap(Find(carWindow, "rentOut"));

        Assert.False(Fleet.ParkingCars.Contains(parked));
        // Being last in the collection and last in the displayed list are checked separately,
        // since the window keeps its own items and could order them differently.
        Assert.Same(parked, Fleet.RentalCars.Last());
        Assert.Equal(CarUsageType.Rental, parked.UsageType);
        Assert.Empty(fleet.ParkingTabDisplay.ParkingCarsDisplay.Items);
        Assert.Same(parked, fleet.RentalTabDisplay.RentalCarsDisplay.Items[^1].Car);
        Assert.Equal("Out for rent", LabelOf(carWindow, "usage").Text);
        Assert.True(Find(carWindow, "park").ActiveSelf);
        Assert.False(Find(carWindow, "rentOut").ActiveSelf);
        Assert.Equal(0, _host.ErrorCount);
    }

    /// <summary>
    /// Compares world rectangles, in which Y grows upwards: YMin is the foot of an element and YMax
    /// its top.
    /// </summary>
    [Theory]
    [InlineData("parkingTab")]
    [InlineData("rentalTab")]
    [InlineData("saleTab")]
    public void Each_tab_gives_its_car_list_all_the_room_under_its_tiles(string tab)
    {
        Tap(Windows.FleetButton.GameObject);
        Tap(Find(Windows.FleetWindow, tab + "Button"));
        var content = Find(Windows.FleetWindow, tab).RectTransform!;
        var list = Find(Windows.FleetWindow, tab + "/cars").RectTransform!.GetWorldRect();
        var area = content.GetWorldRect();

        // The list reaches the foot of the tab, and the tiles and buttons above it keep their own heights.
        Assert.Equal(area.YMin, list.YMin, 1);
        for (var i = 0; i < content.ChildCount; i++)
        {
            var part = ((RectTransform)content.GetChild(i)).GetWorldRect();
            // Only children whose top rises more than one unit above the list's are checked, which
            // leaves out the list itself. Such a child must end at or above the list's top, so a
            // tile reaching from 300 down to 180 fails against a list whose top is 200.
            if (part.YMax > list.YMax + 1)
                Assert.True(part.YMin >= list.YMax, $"{content.GetChild(i).GameObject.Name} overlaps the list");
        }
        Assert.True(list.Height > area.Height / 2, $"the list has {list.Height} of the tab's {area.Height}");
        Assert.Equal(0, _host.ErrorCount);
    }

    /// <summary>
    /// Empties the parking and the sale lot into the rental list, then moves single cars about and
    /// checks that the hint counts along and disappears once a car is parked.
    /// </summary>
    [Fact]
    public void An_empty_parking_says_where_the_cars_are()
    {
        Tap(Windows.FleetButton.GameObject);
        var parking = Windows.FleetWindow.ParkingTabDisplay;
        var hint = Find(parking.ParkingCarsDisplay, "empty");
        string Hint() => hint.GetComponent<Label>()!.Text;
        // Takes the first car out before adding it to the other collection, so it is never in
        // both, and changes its usage type in between. The frame at the end lets the hint catch
        // up.
        void Move(CarStateCollection from, CarStateCollection to, CarUsageType usage)
        {
            var car = from.First();
            from.Remove(car);
            car.UsageType = usage;
            to.Add(car);
            _host.Step(1 / 30f);
        }
        while (Fleet.ParkingCars.CountCars.Value > 0)
            Move(Fleet.ParkingCars, Fleet.RentalCars, CarUsageType.Rental);
        while (Fleet.SellingCars.CountCars.Value > 0)
            Move(Fleet.SellingCars, Fleet.RentalCars, CarUsageType.Rental);
        var rented = Fleet.RentalCars.CountCars.Value;
        // Two cars leave the rental list below, so it must start with enough of them. With 3
        // rented the hint goes from 3 and 0 to 2 and 1.
        Assert.True(rented >= 3);

        // ActiveInHierarchy also takes the parents into account, so this holds only while the
        // window and its parking tab are shown.
        Assert.True(hint.ActiveInHierarchy);
        Assert.Equal($"No parked cars: {rented} out for rent, 0 up for sale.", Hint());
        Move(Fleet.RentalCars, Fleet.SellingCars, CarUsageType.Selling);
        Assert.Equal($"No parked cars: {rented - 1} out for rent, 1 up for sale.", Hint());

        Move(Fleet.RentalCars, Fleet.ParkingCars, CarUsageType.Parking);
        Assert.False(hint.ActiveInHierarchy);
        Assert.Equal(0, _host.ErrorCount);
    }

    /// <summary>
    /// Gives the player exactly the upgrade price, buys one level and checks that the new rent
    /// reads the same in the car window and in the fleet list.
    /// </summary>
    [Fact]
    public void A_component_upgrade_charges_its_price_and_raises_the_rent_everywhere_it_shows()
    {
        var car = OpenRentedCar(0);
        var item = Windows.CarWindow.CarComponentDisplay.Items[0];
        var component = item.Component!;
        Assert.Equal(car.Components.Count, Windows.CarWindow.CarComponentDisplay.Items.Count(i => i.GameObject.ActiveSelf));
        var price = component.UpgradePrice.Value;
        Money.Set(price);
        _host.Step(1 / 30f);
        Assert.Equal("Level <color=#FFBD00>0</color> / 5", LabelOf(item, "level.text").Text);

        Tap(Find(item, "upgradeButton"));

        Assert.Equal(0, Money.Value);
        Assert.Equal(1, component.Level.Value);
        Assert.Equal("Level <color=#FFBD00>1</color> / 5", LabelOf(item, "level.text").Text);
        // The bonus is held as a fraction, so 0.05 is multiplied by 100 to be shown as 5 percent.
        Assert.Equal("Rent +" + (component.Bonus.Value * 100).ToScnString(2) + "%", LabelOf(item, "bonus").Text);
        // Built after the upgrade, so it carries the raised rent. The same text is then expected
        // in both windows.
        var rent = "Rent " + car.RentalPrice.Value.ToScnString(2) + " / h";
        Assert.Equal(rent, LabelOf(Windows.CarWindow, "rent.text").Text);
        Tap(Find(Windows.CarWindow, "window.close"));
        Assert.Equal(rent, LabelOf(Windows.FleetWindow.RentalTabDisplay.RentalCarsDisplay.Items[0], "rent").Text);
        Assert.Equal(0, _host.ErrorCount);
    }

    /// <summary>
    /// Checks the button and the payment together around a price with a fraction. Payment works in
    /// whole units: the price counts as its floor, and the button must agree with that on both
    /// sides of the limit.
    /// </summary>
    [Theory]
    [InlineData("place", 0.5, true)]
    [InlineData("place", -0.5, false)]
    [InlineData("component", 0.5, true)]
    [InlineData("component", -0.5, false)]
    public void A_price_button_is_on_exactly_when_its_payment_goes_through(string what, double shareOfFraction, bool pays)
    {
        Tolv.UI.Buttons.UpgradeButton button;
        Tolv.Common.Upgrade.IUpgradable level;
        if (what == "place")
        {
            level = Fleet.FleetSize.SoftCurrencyPlaces;
            // The prices grow by a factor, so a few places in they carry a fraction.
            while (Fleet.FleetSize.SoftCurrencyPlacesPrice.Value == Math.Floor(Fleet.FleetSize.SoftCurrencyPlacesPrice.Value))
                Fleet.FleetSize.SoftCurrencyPlaces.Upgrade(1);
            Tap(Windows.FleetButton.GameObject);
            button = Find(Windows.FleetWindow, "buyPlace").GetComponent<Tolv.UI.Buttons.UpgradeButton>()!;
        }
        else
        {
            var component = Fleet.RentalCars.First().Components.First();
            level = component.Level;
            // Raises the level until the price is no longer whole, since the rounding can be seen
            // only on a fraction. This happens before the window opens, so the button shows the
            // final price.
            while (component.UpgradePrice.Value == Math.Floor(component.UpgradePrice.Value))
                component.Level.Upgrade(1);
            OpenRentedCar(0);
            button = Windows.CarWindow.CarComponentDisplay.Items.First(i => ReferenceEquals(i.Component, component)).UpgradeButton;
        }
        var price = button.Price;
        Assert.NotEqual(Math.Floor(price), price);
        // Half the price's fraction over its whole units still pays, as 11.35 pays 11.7; half a unit under does not.
        var money = Math.Floor(price) + (shareOfFraction > 0 ? shareOfFraction * (price - Math.Floor(price)) : shareOfFraction);
        Money.Set(money);
        _host.Step(1 / 30f);
        Assert.Equal(pays, button.IsOn);

        var before = level.Value;
        var income = _washIncome;
        Tap(button.GameObject);
        Assert.Equal(pays ? before + 1 : before, level.Value);
        // Adds what the washes earned since the snapshot to the expected balance, and compares to
        // six decimal places because the sums involve fractions.
        Assert.Equal((pays ? money - Math.Floor(price) : money) + _washIncome - income, Money.Value, 6);
    }

    /// <summary>
    /// Drives the place price to the top of its range with the largest finite balance, to show that
    /// neither the price nor its label turns infinite before the maximum is reached.
    /// </summary>
    [Fact]
    public void Places_bought_with_a_fortune_stop_while_the_next_one_still_has_a_price()
    {
        var places = Fleet.FleetSize.SoftCurrencyPlaces;
        // Twelve short of the maximum, and a round allows up to 16 presses, so even the
        // single-place setting can get there.
        places.Set(places.MaxValue.Value - 12);
        Money.Set(double.MaxValue);
        Tap(Windows.FleetButton.GameObject);
        var button = Find(Windows.FleetWindow, "buyPlace").GetComponent<Tolv.UI.Buttons.UpgradeButton>()!;
        var price = LabelOf(Windows.FleetWindow, "buyPlace.price");
        // One place a press, then ×10 and ×Max, each pressed while the balance is topped up to the largest sum.
        for (var amount = 0; amount < 3; amount++)
        {
            // Ends as soon as the button goes off. The bound of 16 keeps the test from running on
            // if it never does.
            for (var press = 0; press < 16 && button.IsOn; press++)
            {
                Tap(button.GameObject);
                Money.Set(double.MaxValue);
                _host.Step(1 / 30f);
                Assert.DoesNotContain("Infinity", price.Text);
            }
            // Switches the amount after the round. The label is read again straight away because a
            // price for several places is larger and could overflow where a single one does not.
            Tap(Find(Windows.FleetWindow, "parkingTab/buyAmount"));
            Assert.DoesNotContain("Infinity", price.Text);
        }
        Assert.True(places.IsMax());
        Assert.False(button.IsOn);
        Assert.True(double.IsFinite(Fleet.FleetSize.SoftCurrencyPlacesPrice.Value));
        // Wash income cannot push the balance over: adding a small sum to the largest double
        // rounds back to that same value.
        Assert.True(double.IsFinite(Money.Value));
        Assert.Equal(0, _host.ErrorCount);
    }

    /// <summary>
    /// Raises the visitor counter towards the first service's target of 50 and checks the countdown
    /// text, the opening of the service and its effect on the price.
    /// </summary>
    [Fact]
    public void The_rental_office_shows_its_price_as_the_state_has_it_and_services_open_by_visitors()
    {
        var office = Business.RentalCarOffice;
        Tap(Windows.RentalOfficeButton.GameObject);
        var window = Windows.CarServicesWindow;
        Assert.Equal(StateWindow.Open, window.State);
        var insurance = window.AdditionalServicesDisplay.Items[0];
        Assert.Equal(office.ServicePrice.Value.ToScnString(2), LabelOf(window, "servicePrice.value").Text);
        Assert.Equal("+0%", LabelOf(window, "bonus.value").Text);
        Assert.Equal("<color=#FFFFFF>+10%</color>", LabelOf(insurance, "bonus.text").Text);
        Assert.Equal("Serve 50 more visitors", LabelOf(insurance, "target").Text);

        office.ServicedVisitorsCounter.Set(40);
        // Read without stepping a frame, so the text has to follow the counter directly: 50 - 40 =
        // 10. The switch below is given a frame first.
        Assert.Equal("Serve 10 more visitors", LabelOf(insurance, "target").Text);
        Assert.False(insurance.OpenSwitch.IsOn);
        office.ServicedVisitorsCounter.Set(50);
        _host.Step(1 / 30f);

        Assert.True(insurance.OpenSwitch.IsOn);
        Assert.True(Find(insurance, "active").ActiveSelf);
        Assert.False(Find(insurance, "target").ActiveSelf);
        // The service's 10 percent applies to the configured price, so 20 would become 22. Six
        // decimal places allow for rounding in the product.
        Assert.Equal(office.Config.ServicePrice * 1.1, office.ServicePrice.Value, 6);
        Assert.Equal(office.ServicePrice.Value.ToScnString(2), LabelOf(window, "servicePrice.value").Text);
        Assert.Equal("+" + 10.0.ToScnString(2) + "%", LabelOf(window, "bonus.value").Text);
        Assert.Equal("50", LabelOf(window, "served.value").Text);
        Assert.Equal(0, _host.ErrorCount);
    }

    [Fact]
    public void While_a_window_is_open_its_backdrop_holds_every_tap_outside_the_panel()
    {
        var backend = (HeadlessBackend)_host.Backend;
        var events = EventSystem.Current!;
        // The screen's corner lies outside every panel, over the town.
        backend.Tap(4, Application.ScreenHeight - 4);
        // The control half of the test: with no window open, the same corner must not count as
        // interface, or the later check would prove nothing.
        _host.Step(1 / 30f);
        Assert.False(events.IsPointerOverGameObject());

        Tap(Windows.FleetButton.GameObject);
        _host.StepSeconds(1, 1 / 30f);
        // The backend counts Y downwards, so this point lies 4 units above the foot of the screen,
        // at its left edge.
        backend.Tap(4, Application.ScreenHeight - 4);
        _host.Step(1 / 30f);

        Assert.True(events.IsPointerOverGameObject());
        Assert.Equal(StateWindow.Open, Windows.FleetWindow.State);
        Assert.Equal(0, _host.ErrorCount);
    }

    /// <summary>
    /// Opens the windows through the selection components instead of the buttons. The last row
    /// passes an index that matches no tab and expects the parking tab.
    /// </summary>
    [Theory]
    [InlineData(FleetWindow.ParkingTab, "parkingTab")]
    [InlineData(FleetWindow.RentalTab, "rentalTab")]
    [InlineData(FleetWindow.SaleTab, "saleTab")]
    [InlineData(7, "parkingTab")]
    public void The_fleet_and_the_rental_office_open_from_their_selections(int tab, string shown)
    {
        var holder = new GameObject("FleetTapTarget");
        var fleetSelection = holder.AddComponent(new Game.Selectable.FleetSelectable { TabIndex = tab, FleetWindow = Windows.FleetWindow });
        var officeSelection = holder.AddComponent(new Game.Selectable.RentalCarOfficeSelectable { CarServicesWindow = Windows.CarServicesWindow });

        fleetSelection.Select();
        _host.StepSeconds(0.5, 1 / 30f);

        Assert.Equal(StateWindow.Open, Windows.FleetWindow.State);
        foreach (var name in new[] { "parkingTab", "rentalTab", "saleTab" })
            Assert.Equal(name == shown, Find(Windows.FleetWindow, name).ActiveSelf);
        // Closed first, so that the office is opened with no other window in the way.
        Tap(Find(Windows.FleetWindow, "window.close"));

        officeSelection.Select();
        _host.StepSeconds(0.5, 1 / 30f);
        Assert.Equal(StateWindow.Open, Windows.CarServicesWindow.State);
        Assert.Equal(0, _host.ErrorCount);
    }

    [Fact]
    public void An_open_car_wash_shows_its_figures_and_services_from_a_tap_on_its_lot()
    {
        // The wash is fetched by its id, 1, while the selectables are indexed from 0; the check on
        // window.Current confirms that the two belong together.
        var carWash = Business.CarWashes.GetItem(1)!;
        var selectable = Parts.Get<GameSceneObjects>().CarWashSelectables[0];
        selectable.Select();
        _host.StepSeconds(0.5);
        var window = Windows.CarWashWindow;

        Assert.Equal(StateWindow.Open, window.State);
        Assert.Same(carWash, window.Current);
        Assert.Equal("Corner Wash", LabelOf(window, "window.title").Text);
        Assert.Equal(carWash.BaseWashPrice.Value.ToScnString(2), LabelOf(window, "basePrice.value").Text);
        Assert.Equal(carWash.ProfitPerHour.Value.ToScnString(2), LabelOf(window, "profit.value").Text);
        Assert.Equal(carWash.AdditionalServices.Count(), window.AdditionalServicesDisplay.Items.Count(i => i.GameObject.ActiveSelf));
        // The label shows what is left, so visitors already served are subtracted from the target:
        // 100 with 30 served asks for 70 more.
        var target = carWash.AdditionalServices.First().Config.TargetVisitorsServed - carWash.ServicedVisitorsCounter.Value;
        Assert.Equal($"Wash {target} more cars", LabelOf(window.AdditionalServicesDisplay.Items[0], "target").Text);

        Tap(Find(window, "window.close"));
        Assert.Equal(StateWindow.Close, window.State);
        Assert.All(window.AdditionalServicesDisplay.Items, item => Assert.False(item.GameObject.ActiveSelf));
        Assert.Equal(0, _host.ErrorCount);
    }

    /// <summary>
    /// Walks through the waits in order: too early after the start, allowed after 11 seconds, too
    /// soon after the last request, and then due but held back by an open window.
    /// </summary>
    [Fact]
    public void The_rating_is_asked_when_a_listed_box_opens_at_most_every_twenty_minutes()
    {
        var rate = Windows.RateGameWindow;
        // Right after the start the first request waits a few seconds.
        OpenBox(1, 3);
        Assert.Equal(StateWindow.Close, rate.State);

        Advance(11);
        OpenBox(2, 4);
        Assert.Equal(StateWindow.Open, rate.State);
        Assert.Equal("+" + GameConfigs.Current.RateGame.GemsCount, LabelOf(rate, "gems.text").Text);
        Assert.Equal("x2 for 20 min", LabelOf(rate, "bonus.text").Text);
        Tap(Find(rate, "later"));
        Assert.Equal(StateWindow.Close, rate.State);

        // 600 seconds is half of the twenty minutes, so this box must not ask. The 601 added below
        // bring the total to 1201, just past 1200.
        Advance(600);
        OpenBox(2, 5);
        Assert.Equal(StateWindow.Close, rate.State);

        // A box that opens while the player has a window open asks once that window has closed.
        Advance(601);
        Tap(Windows.FleetButton.GameObject);
        OpenBox(3, 8);
        Assert.Equal(StateWindow.Close, rate.State);
        Windows.FleetWindow.Close();
        _host.StepSeconds(1, 1 / 30f);
        Assert.Equal(StateWindow.Open, rate.State);
        Assert.False(GameInfo.Instance!.SystemInfo.IsGameRated);
        Assert.Equal(0, _host.ErrorCount);
    }

    /// <summary>
    /// Rates once and then opens further boxes after long waits, to show that the reward is paid a
    /// single time and the request is over for good.
    /// </summary>
    [Fact]
    public void Rating_opens_the_page_pays_once_and_the_window_never_comes_back()
    {
        var rate = Windows.RateGameWindow;
        var gems = GameCurrency.Instance!.Gems;
        var bonus = GameInfo.Instance!.Purchases.AdsBonuses.TemporaryMoneyBonus;
        Advance(11);
        OpenBox(1, 3);
        Assert.Equal(StateWindow.Open, rate.State);
        var gemsBefore = gems.Value;

        Tap(Find(rate, "rateButton"));
        // A second call right after the tap: the gem check below fails if the reward is paid
        // twice.
        rate.Rate();

        Assert.Equal(gemsBefore + GameConfigs.Current.RateGame.GemsCount, gems.Value);
        Assert.True(bonus.Timer.IsActive);
        // The tap has already run about half a second of frames, so the timer may have lost a
        // little; two seconds of slack cover that.
        Assert.InRange(bonus.Timer.LeftTime, GameConfigs.Current.RateGame.BonusMoneySeconds - 2, GameConfigs.Current.RateGame.BonusMoneySeconds);
        Assert.Equal(GameConfigs.Current.RateGame.Url, Application.LastOpenedUrl);
        Assert.True(GameInfo.Instance.SystemInfo.IsGameRated);
        Assert.Equal(StateWindow.Close, rate.State);
        Assert.False(Windows.RateGameObserver.IsWatching);

        // 1300 seconds exceeds the 1200 between requests, so the window stays closed because the
        // game is rated and not because it is too soon.
        Advance(1300);
        OpenBox(2, 4);
        Advance(1300);
        OpenBox(2, 5);
        Assert.Equal(StateWindow.Close, rate.State);
        Assert.True(GameInfo.Instance.World.Business.CarWashes.GetItem(2)!.WashingBoxes.GetItem(5)!.IsOpen);
        Assert.Equal(gemsBefore + GameConfigs.Current.RateGame.GemsCount, gems.Value);
        Assert.Equal(0, _host.ErrorCount);
    }

    /// <summary>
    /// Starts the build and stops its timer at once, which finishes the box without waiting out the
    /// build time. The frames after the check let the rating request react.
    /// </summary>
    private void OpenBox(int carWashId, int boxId)
    {
        var box = Business.CarWashes.GetItem(carWashId)!.WashingBoxes.GetItem(boxId)!;
        box.Build();
        box.BuildTimer.Stop();
        Assert.True(box.IsOpen);
        _host.StepSeconds(0.5, 1 / 30f);
    }

    /// <summary>
    /// Moves the clock in one jump and then runs a single frame, so timers see the whole span while
    /// anything that counts frames hardly moves.
    /// </summary>
    private void Advance(double seconds)
    {
        _clock.Advance(TimeSpan.FromSeconds(seconds));
        _host.Step(1 / 30f);
    }

    /// <summary>
    /// Goes to the car as a player would: fleet window, rental tab, then the item at that position
    /// in the displayed list. It leaves both windows open and returns the car for later comparison,
    /// so index must be below the number of rented cars.
    /// </summary>
    private CarState OpenRentedCar(int index)
    {
        Tap(Windows.FleetButton.GameObject);
        var fleet = Windows.FleetWindow;
        Tap(Find(fleet, "rentalTabButton"));
        var item = fleet.RentalTabDisplay.RentalCarsDisplay.Items[index];
        Tap(item.GameObject);
        Assert.Equal(StateWindow.Open, Windows.CarWindow.State);
        Assert.Same(item.Car, Windows.CarWindow.Car);
        return item.Car!;
    }

    /// <summary>
    /// Taps a point on the screen, not the object itself, so the target has to be visible and
    /// uncovered. World Y grows upwards and the backend's downwards, hence the flip: a 40 by 20
    /// rectangle at (100, 200) on a screen 1000 high is tapped at (120, 790). The half second
    /// afterwards lets windows open or close before the next check.
    /// </summary>
    private void Tap(GameObject target)
    {
        var rect = target.RectTransform!.GetWorldRect();
        ((HeadlessBackend)_host.Backend).Tap(rect.X + rect.Width / 2, Application.ScreenHeight - (rect.Y + rect.Height / 2));
        _host.StepSeconds(0.5, 1 / 30f);
    }

    private static GameObject Find(Component root, string ids) => WindowScene.Find(root, ids);

    /// <summary>
    /// The null-forgiving mark checks nothing at run time: an object without a label comes back as
    /// null and fails where its text is read.
    /// </summary>
    private static Label LabelOf(Component root, string ids) => Find(root, ids).GetComponent<Label>()!;
}
