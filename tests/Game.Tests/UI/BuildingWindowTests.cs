/*
 * Plays the building windows in the booted game scene, mostly through taps on the screen.
 * WindowScene owns the host and provides the lookups and taps; the members at the top and bottom
 * of the class pass on to it. A test usually sets money and utilities, opens a window by tapping
 * or directly, runs frames so the interface catches up, and compares labels and buttons with the
 * game state. The tests cover buying closed boxes and rooms, shortening a build, filling the
 * content lists and the conditions on upgrading.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Core.World;
using Game.Core.World.Washing;
using Game.Scenes;
using Game.Selectable;
using Game.UI.Kit;
using Game.UI.Windows;
using Game.UI.Windows.Opening;
using Tolv.UI.Windows;

namespace Game.Tests.UI;

/// <summary>The car wash and box windows in the real game scene, headless, driven by taps on the screen.</summary>
public sealed class BuildingWindowTests : IDisposable
{
    /// <summary>
    /// xUnit creates the test class anew for each case, so purchases and money from one case do not
    /// reach another.
    /// </summary>
    private readonly WindowScene _scene = new();

    private GameHost Host => _scene.Host;
    private GameSceneObjects Objects => _scene.Objects;
    private GameWindowsLayout Windows => _scene.Windows;
    private static BusinessState Business => WindowScene.Business;
    private static Tolv.Common.Currency.ICurrency<double> Money => WindowScene.Money;

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Follows one box through its whole purchase: tapped while closed, refused for lack of
    /// utilities, bought, built, and finally shown in the window for open boxes.
    /// </summary>
    [Fact]
    public void Tapping_a_closed_box_offers_it_and_buying_it_opens_it_after_its_build_time()
    {
        // GetItem looks up by id, while Items[0] below is an index. Both lead to the same car
        // wash, as the reference check on the opening window confirms.
        var boxState = Business.CarWashes.GetItem(1)!.WashingBoxes.GetItem(2)!;
        var bay = Objects.CarWashes.Items[0].Places.Single(p => p.Id == 2).WashingBox;
        var badge = Objects.BuildTimers.Single(b => b.GameObject.Name == "BuildTimer.Box 2");
        var opening = Windows.WashBoxOpeningWindow;

        // Aims 1.5 units above the bay's origin, at the building and not at the ground it stands
        // on.
        TapWorld(bay.Transform.Position + new Vector3(0, 1.5f, 0));
        Host.StepSeconds(0.5);

        Assert.Equal(StateWindow.Open, opening.State);
        Assert.Same(boxState, opening.Current);
        Assert.Equal("Box 2", LabelOf(opening, "window.title").Text);
        Assert.Equal("Build  150", LabelOf(opening, "opening.price").Text);
        Assert.Equal("Build time: 15s", LabelOf(opening, "opening.buildTime").Text);
        // The street has no energy or water yet: the button is grey and the missing energy is named.
        Money.Set(1000);
        Host.Step(1 / 30f);
        Assert.False(opening.BuildButton.IsOn);
        Assert.True(Find(opening, "required.energy").ActiveSelf);
        Assert.False(Find(opening, "required.water").ActiveSelf);
        Assert.Equal("Needs 2 spare energy", LabelOf(opening, "required.energy.text").Text);
        // A tap on the grey button has to be ignored: no money is taken and no build starts.
        TapUi(Find(opening, "opening.build"));
        Assert.Equal(1000, Money.Value);
        Assert.False(boxState.BuildTimer.IsActive);

        GiveUtilities(10, 10);
        Host.Step(1 / 30f);
        Assert.True(opening.BuildButton.IsOn);
        Assert.False(Find(opening, "required").ActiveSelf);
        TapUi(Find(opening, "opening.build"));

        // The price of 150 is taken from 1000 at the moment of the tap, before any build time has
        // passed.
        Assert.Equal(850, Money.Value);
        Assert.True(boxState.BuildTimer.IsActive);
        Assert.True(Find(opening, "opening.timerPanel").ActiveSelf);
        Assert.False(Find(opening, "opening.buildPanel").ActiveSelf);
        Assert.True(badge.IsShown);

        // One second more than the build time of 15 seconds. The opening window then has to close
        // without a tap.
        Host.StepSeconds(16, 1 / 30f);

        Assert.True(boxState.IsOpen);
        Assert.Equal(StateWindow.Close, opening.State);
        // The selection follows up with the open box's own window.
        Assert.Equal(StateWindow.Open, Windows.WashBoxWindow.State);
        Assert.Same(boxState, Windows.WashBoxWindow.Current);
        Assert.False(badge.IsShown);
        Assert.Equal(0, Host.ErrorCount);
    }

    /// <summary>
    /// expectedLeft only chooses the branch below: zero stands for a finished build, anything else
    /// for a shortened one, whose time is worked out from ReduceTimeMinutsAds.
    /// </summary>
    [Theory]
    [InlineData("ad", 20 * 60, 5 * 60)]
    [InlineData("gems", 20 * 60, 0)]
    public void A_running_build_is_shortened_by_an_ad_or_finished_with_gems(string how, int leftSeconds, int expectedLeft)
    {
        var boxState = Business.CarWashes.GetItem(1)!.WashingBoxes.GetItem(2)!;
        var opening = Windows.WashBoxOpeningWindow;
        GiveUtilities(10, 10);
        Money.Set(150);
        GameCurrency.Instance!.Gems.Set(1000);
        opening.Open(boxState);
        Host.StepSeconds(0.5);
        TapUi(Find(opening, "opening.build"));
        // Sets the remaining time to leftSeconds however much has already run off. With 14.5
        // seconds left, adding 1185.5 gives 1200.
        boxState.BuildTimer.Add(leftSeconds - boxState.BuildTimer.LeftTime);
        Host.StepSeconds(1.5);
        // Read just before the tap, because the timer keeps running and the reduction has to be
        // measured from here.
        var before = boxState.BuildTimer.LeftTime;
        Assert.InRange(before, leftSeconds - 2, leftSeconds);
        // With ads bought off, the ad button grants its reward at once instead of playing an ad.
        if (how == "ad")
            Tolv.Ads.Disabling.DisabledAds.Instance!.Purchase();

        TapUi(Find(opening, how == "ad" ? "opening.watchAd" : "opening.speedUp"));
        Host.StepSeconds(0.5);

        if (expectedLeft == 0)
        {
            Assert.True(boxState.IsOpen);
            // Checks that gems were spent without fixing the amount, so a change in the speed-up
            // price does not break the test.
            Assert.True(GameCurrency.Instance!.Gems.Value < 1000);
        }
        else
        {
            // The lower bound allows a second for the frames run since the reading; the upper one
            // leaves room only for rounding.
            Assert.InRange(boxState.BuildTimer.LeftTime, before - opening.ReduceTimeMinutsAds * 60 - 1, before - opening.ReduceTimeMinutsAds * 60 + 0.01);
            Assert.Equal(1000, GameCurrency.Instance!.Gems.Value);
        }
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void A_closed_room_is_opened_through_its_window_after_its_first_step()
    {
        var room = Business.Rooms.GetItem(5)!;
        Assert.False(room.IsOpen);
        var window = Windows.RoomOpeningWindow;
        GiveUtilities(1000, 1000);
        // Seven more than the price, so exactly 7 must remain after the purchase.
        Money.Set(room.Config.OpenPrice + 7);
        window.Open(room);
        Host.StepSeconds(0.5);

        Assert.Equal("Build  " + Tolv.ScientificNotation.ScientificNotationExtension.ToScnString(room.Config.OpenPrice, 2), LabelOf(window, "opening.price").Text);
        Assert.Equal("Build time: " + Tolv.Time.TimeConvertor.ToString(room.Improvement.Upgrade.GetTotalUpgradeTime(), Tolv.Time.TimeFormat.UpToTwoValuesWithText), LabelOf(window, "opening.buildTime").Text);
        Assert.True(window.BuildButton.IsOn);
        TapUi(Find(window, "opening.build"));

        Assert.Equal(7, Money.Value);
        // A room has no separate build timer as a box does: opening it is the first step of its
        // own improvement, and that upgrade's timer runs.
        Assert.True(room.Improvement.Upgrade.UpgradeTimer.IsActive);
        Host.StepSeconds(room.Improvement.Upgrade.GetTotalUpgradeTime() + 1, 1 / 30f);

        Assert.True(room.IsOpen);
        Assert.Equal(StateWindow.Close, window.State);
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void A_room_list_shows_the_room_at_once_and_the_rest_three_a_frame()
    {
        var room = Business.Rooms.GetItem(1)!;
        // The room itself, two service places and four content items make seven entries. The nine
        // slots made below leave two that must stay hidden.
        Assert.Equal((2, 4), (room.Service.Count, room.Content.Count));
        var list = new GameObject("RoomList", Windows.WashBoxWindow.Transform.Parent, rect: true).RectTransform!;
        Place.Row(list, new RectOffset(), 10);
        var group = list.GameObject.AddComponent(new ToggleGroup());
        var items = Enumerable.Range(0, 9).Select(i => GameWindowsLayout.Item(list, i, 90, group)).ToArray();
        var display = list.GameObject.AddComponent(new Game.UI.Windows.Room.RoomContentDisplay { Items = items, ToggleGroup = group });
        display.Init(GameCurrency.Instance!.Money);
        var selected = new List<Game.Improved.ImprovedState>();
        // Stays at -1 if Loaded is never raised. Otherwise it keeps the number of entries visible
        // at that very moment, which shows that the event does not come early.
        var loadedAt = -1;
        display.Selected += selected.Add;
        display.Loaded += () => loadedAt = Shown();
        int Shown() => items.Count(i => i.GameObject.ActiveSelf);

        display.Set(room);
        // Counted before any frame has run, so the first number is what Set shows by itself.
        var counts = new List<int> { Shown() };
        for (var frame = 0; frame < 4; frame++)
        {
            Host.Step(1 / 60f);
            counts.Add(Shown());
        }

        // Set shows the room alone. The first frame fills up the first three slots, the next
        // brings six, the third adds the last one, and the fourth changes nothing.
        Assert.Equal([1, 3, 6, 7, 7], counts);
        Assert.Equal(7, loadedAt);
        Assert.True(display.IsLoaded);
        // The room is selected once, and the entries that load later do not take the selection
        // over.
        Assert.Equal([room.Improvement], selected);
        Assert.Equal(room.GetImprovedStates(), items.Take(7).Select(i => i.ImprovedState));

        display.Disable();
        Assert.Equal(0, Shown());
        Assert.False(display.IsLoaded);
    }

    [Fact]
    public void A_room_window_lists_the_room_and_upgrades_its_items_while_the_room_gate_holds()
    {
        var room = Business.Rooms.GetItem(1)!;
        var window = Windows.RoomWindow;
        GiveUtilities(1000, 1000);
        window.Open(room);
        Host.StepSeconds(0.5);

        Assert.Equal(StateWindow.Open, window.State);
        Assert.True(window.ContentTab.ContentDisplay.IsLoaded);
        Assert.Same(room.Improvement, window.ContentTab.SelectedContentDisplay.Selected);

        var item = window.ContentTab.ContentDisplay.Items[3];
        TapUi(item.GameObject);
        var state = window.ContentTab.SelectedContentDisplay.Selected!;
        Assert.Same(item.ImprovedState, state);
        var price = state.Upgrade.UpgradePrice.Value;
        // Exactly the price, with plenty of utilities, so the room's own gate is the one condition
        // left that can hold the button back.
        Money.Set(price);
        Host.Step(1 / 30f);
        var button = window.ContentTab.SelectedContentDisplay.UpgradeButton;
        // An item of a closed room may wait for the room's own level: the button follows that gate.
        var gate = new Game.Conditions.ImprovedUpgradeCondition(Business.Rooms);
        gate.Set(state.Upgrade);
        Assert.Equal(gate.IsCorrect, button.IsOn);
        Assert.Equal(!gate.IsCorrect, Find(window, "required").ActiveSelf);

        window.Close();
        Host.StepSeconds(0.5);
        // Closing the window must clear the list, so that no entries of this room are left showing
        // when another one is opened.
        Assert.All(window.ContentTab.ContentDisplay.Items, i => Assert.False(i.GameObject.ActiveSelf));
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void Every_closed_car_wash_and_box_shows_its_own_price_and_build_time()
    {
        // Enough for the largest car wash, so every button is on.
        GiveUtilities(1000, 1000);
        var checkedCount = 0;
        foreach (var carWash in Business.CarWashes)
        {
            if (!carWash.IsOpen)
            {
                Check(Windows.CarWashOpeningWindow, carWash, carWash.Config.Name, carWash.Config.BuildPrice, carWash.Config.BuildTimeInSeconds);
                checkedCount++;
            }
            // Boxes are checked even when their car wash is still closed, since the window is
            // opened directly and not by a tap.
            foreach (var box in carWash.WashingBoxes)
            {
                if (box.IsOpen)
                    continue;
                Check(Windows.WashBoxOpeningWindow, box, box.Config.Name, box.Config.BuildPrice, box.Config.BuildTimeInSeconds);
                checkedCount++;
            }
        }
        // Guards against a pass with nothing tested: if the loops found no closed buildings, no
        // check would have run.
        Assert.True(checkedCount >= 3);
    }

    /// <summary>
    /// The first case has exactly the price, the lowest sum that still suffices. The second is one
    /// short of it. The third has 500 to spare but no utilities, which shows that money alone is
    /// not enough.
    /// </summary>
    public static TheoryData<string, double, int, bool> UpgradeCases => new()
    {
        // item, money minus price, spare energy and water, expected
        { "enough money and utilities", 0, 10, true },
        { "one coin short", -1, 10, false },
        { "no spare energy or water", 500, 0, false },
    };

    [Theory]
    [MemberData(nameof(UpgradeCases))]
    public void An_upgrade_button_is_on_only_while_money_and_utilities_hold(string name, double moneyAbovePrice, int utilities, bool expected)
    {
        _ = name;
        var window = OpenBoxWindow();
        var foam = SelectItem(window, 1);
        Assert.Equal(0, foam.Upgrade.Level.Value);
        // Money is set relative to the item's real price, so the cases keep their meaning when
        // prices are changed.
        var price = foam.Upgrade.UpgradePrice.Value;
        GiveUtilities(utilities, utilities);
        Money.Set(price + moneyAbovePrice);
        Host.Step(1 / 30f);
        var button = window.SelectedContentDisplay.UpgradeButton;

        Assert.Equal(expected, button.IsOn);
        // The list's mark follows the money alone; the utilities only hold the button back.
        Assert.Equal(moneyAbovePrice >= 0, Find(window, "item1.available").ActiveSelf);

        // The button is tapped in all the cases. When it is off, the balance and the level must
        // stay as they were.
        var moneyBefore = Money.Value;
        TapUi(Find(window, "upgrade"));
        Assert.Equal(expected ? moneyBefore - price : moneyBefore, Money.Value);
        // An upgrade may take effect at once or start a timer, so either one counts as bought.
        Assert.Equal(expected, foam.Upgrade.Level.Value == 1 || foam.Upgrade.UpgradeTimer.IsActive);
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void A_warning_that_comes_and_goes_leaves_the_build_button_where_it_was()
    {
        var opening = Windows.WashBoxOpeningWindow;
        Money.Set(1000);
        opening.Open(Business.CarWashes.GetItem(1)!.WashingBoxes.GetItem(2)!);
        Host.StepSeconds(0.5);
        var build = Find(opening, "opening.build").RectTransform!;
        Assert.True(Find(opening, "required").ActiveSelf);
        // Measured while the warning is visible. The rectangle must be identical once it has gone,
        // or a player about to tap would miss the button.
        var warned = build.GetWorldRect();

        GiveUtilities(10, 10);
        Host.Step(1 / 30f);

        Assert.False(Find(opening, "required").ActiveSelf);
        Assert.Equal(warned, build.GetWorldRect());
        // And the tap still lands on it.
        TapUi(build.GameObject);
        // The 150 taken from 1000 proves that the tap reached the button.
        Assert.Equal(850, Money.Value);
    }

    [Fact]
    public void An_item_at_its_maximum_level_offers_no_upgrade()
    {
        var window = OpenBoxWindow();
        var foam = SelectItem(window, 1);
        GiveUtilities(100, 100);
        // Money and utilities are plentiful, so the maximum level is the only thing that can
        // switch the upgrade off.
        Money.Set(1e12);
        foam.Upgrade.Level.Set(foam.Upgrade.Level.MaxValue.Value);
        Host.Step(1 / 30f);

        Assert.False(window.SelectedContentDisplay.UpgradeButton.IsOn);
        Assert.True(Find(window, "selected.max").ActiveSelf);
        Assert.False(Find(window, "upgradeRow").ActiveSelf);
        Assert.DoesNotContain("<color", LabelOf(window, "bonus.value").Text);
        // The list's mark goes out too, although the money would cover any price: with no next
        // level there is nothing to afford.
        Assert.False(Find(window, "item1.available").ActiveSelf);
    }

    [Fact]
    public void The_box_list_shows_every_item_and_money_reaching_a_price_marks_it_affordable()
    {
        var window = OpenBoxWindow();
        var box = window.Current!;
        var items = box.Content.ToList();
        // The window has a fixed number of slots. Those beyond the box's items must be hidden, not
        // left showing empty entries.
        for (var i = 0; i < window.ContentDisplay.Items.Length; i++)
            Assert.Equal(i < items.Count, window.ContentDisplay.Items[i].GameObject.ActiveSelf);
        Assert.Same(items[0], window.SelectedContentDisplay.Selected);

        var foam = SelectItem(window, 1);
        Money.Set(foam.Upgrade.UpgradePrice.Value - 1);
        Host.Step(1 / 30f);
        Assert.False(window.ContentDisplay.Items[1].AvailableSwitch.IsOn);
        // No frame is run after this, so the mark has to react to the change of money itself and
        // not to the next update.
        Money.Set(foam.Upgrade.UpgradePrice.Value);
        Assert.True(window.ContentDisplay.Items[1].AvailableSwitch.IsOn);
        Assert.True(window.ContentDisplay.Items[1].UnblockSwitch.IsOn);
    }

    /// <summary>
    /// Opens one building's window with enough money and compares its texts with the configuration.
    /// Utilities must have been given beforehand, or the button check fails.
    /// </summary>
    private void Check<T>(BuildingOpeningWindow<T> window, T state, string nameKey, double price, int seconds) where T : class, Tolv.Common.IOpenable
    {
        Money.Set(price + 5);
        window.Open(state);
        Host.StepSeconds(0.4);
        Assert.Equal(StateWindow.Open, window.State);
        // The name in the configuration is a key for a text, so a title equal to it would mean
        // that the text was not looked up.
        Assert.NotEqual(nameKey, LabelOf(window, "window.title").Text);
        Assert.Equal("Build  " + Tolv.ScientificNotation.ScientificNotationExtension.ToScnString(price, 2), LabelOf(window, "opening.price").Text);
        Assert.Equal("Build time: " + Tolv.Time.TimeConvertor.ToString(seconds, Tolv.Time.TimeFormat.UpToTwoValuesWithText), LabelOf(window, "opening.buildTime").Text);
        Assert.True(window.BuildButton.IsOn);
        // The same window is used again for the next building, so it is closed and given time to
        // finish before Check returns.
        window.Close();
        Host.StepSeconds(0.4);
        Assert.Equal(StateWindow.Close, window.State);
    }

    /// <summary>
    /// Box 1 is already open at the start, so tapping it leads to its own window and not to the one
    /// that offers a building for sale.
    /// </summary>
    private Game.UI.Windows.WashBox.WashBoxWindow OpenBoxWindow()
    {
        var bay = Objects.CarWashes.Items[0].Places.Single(p => p.Id == 1).WashingBox;
        TapWorld(bay.Transform.Position + new Vector3(0, 1.5f, 0));
        Host.StepSeconds(0.5);
        var window = Windows.WashBoxWindow;
        Assert.Equal(StateWindow.Open, window.State);
        return window;
    }

    /// <summary>
    /// Selects through a tap on the entry. The reference check makes sure that the details belong
    /// to the tapped entry before the caller uses its price or level.
    /// </summary>
    private Game.Improved.ImprovedState SelectItem(Game.UI.Windows.WashBox.WashBoxWindow window, int index)
    {
        TapUi(window.ContentDisplay.Items[index].GameObject);
        var selected = window.SelectedContentDisplay.Selected!;
        Assert.Same(window.ContentDisplay.Items[index].ImprovedState, selected);
        return selected;
    }

    private static void GiveUtilities(int energy, int water) => WindowScene.GiveUtilities(energy, water);

    private void TapWorld(Vector3 point) => _scene.TapWorld(point);

    private void TapUi(GameObject target) => _scene.TapUi(target);

    private static GameObject Find(Component window, string path) => WindowScene.Find(window, path);

    private static Label LabelOf(Component window, string path) => WindowScene.LabelOf(window, path);
}
