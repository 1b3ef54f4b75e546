/*
 * Buys several levels at once in the real washing box and room windows and checks the count on the
 * button, the levels reached and the money taken. Each test sets levels, utilities and money in
 * the model first, then opens the window, picks ×10 or ×Max with Choose and taps the upgrade
 * button. Money is set far above any price, so the gate under test, be it energy, a timed step or
 * another room's level, is what limits the count.
 */
using Engine;
using Game.Improved;
using Game.UI.Buttons;
using Tolv.Common.Values;
using Tolv.UI.Buttons;

namespace Game.Tests.UI;

/// <summary>×10 and ×Max in the real box and room windows, chosen and pressed by taps: one payment, every gate level by level.</summary>
public sealed class MultiBuyWindowTests : IDisposable
{
    private readonly WindowScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Taps the toggle until the wanted amount comes up, three times at most. The setting is
    /// static, so no starting amount is assumed; the final assertion catches one that was never
    /// reached.
    /// </summary>
    private void Choose(BuyAmount amount, GameObject window)
    {
        var toggle = window.GetComponentInChildren<BuyAmountToggle>()!;
        for (var i = 0; i < 3 && BuyAmountSetting.Current != amount; i++)
            _scene.TapUi(toggle.GameObject);
        Assert.Equal(amount, BuyAmountSetting.Current);
    }

    [Fact]
    public void Max_in_a_box_counts_and_buys_the_levels_the_spare_energy_carries_and_charges_them_once()
    {
        var window = _scene.Windows.WashBoxWindow;
        var box = WindowScene.Business.CarWashes.GetItem(1)!.WashingBoxes.GetItem(1)!;
        // Picks the item that uses one unit of energy and adds one per level, so the spare units
        // equal the levels that can be bought.
        var foam = box.Content.Single(item => item.Config.IncreaseEnergy == 1 && item.Config.Energy == 1);
        foam.Upgrade.Level.Set(1);
        var energy = WindowScene.Business.Energy;
        // Plenty of water; two more units of energy than is used, so two of the levels before the timed fifth.
        WindowScene.GiveUtilities(0, 10_000);
        // Adds the shortfall plus 2: with costs of 7 and a generation of 4 it adds 5, which makes
        // 9 and leaves two units spare.
        energy.Generation.Add(new DoubleValue(energy.Costs.Value - energy.Generation.Value + 2));
        WindowScene.Money.Set(1e15);
        window.Open(box);
        _scene.Host.StepSeconds(0.6);
        _scene.TapUi(window.ContentDisplay.Items.Single(item => ReferenceEquals(item.ImprovedState, foam)).GameObject);
        Choose(BuyAmount.Max, window.GameObject);
        var button = window.SelectedContentDisplay.UpgradeButton;
        var price = foam.Upgrade.UpgradePrice;
        // Worked out before the purchase, as the price moves on with the level. The sum is rounded
        // down once, not level by level: 10.6 + 10.6 is charged as 21, not 20.
        var charge = Math.Floor(price.GetSumValueForNextCount(2));
        // The button already counts what the energy allows.
        Assert.Equal(2, button.Count);
        Assert.True(button.IsOn);
        var payments = 0;
        WindowScene.Money.ValueChanged += _ => payments++;

        _scene.TapUi(button.GameObject);

        Assert.Equal(3, foam.Upgrade.Level.Value);
        // Two levels change the money once, so they are paid for together.
        Assert.Equal(1, payments);
        Assert.Equal(1e15 - charge, WindowScene.Money.Value, 0);
        // Both spare units are used up, so the button goes off although there is plenty of money.
        Assert.False(energy.IsEnough(1));
        Assert.False(button.IsOn);
        Assert.Equal(0, _scene.Host.ErrorCount);
    }

    [Fact]
    public void Ten_in_a_room_stops_at_a_timed_step_which_then_runs_and_the_badge_shows_the_count()
    {
        var window = _scene.Windows.RoomWindow;
        var cafe = WindowScene.Business.Rooms.GetItem(1)!;
        var level = cafe.Improvement.Upgrade;
        // The cafe's fifth level takes a minute to build: from level 2, ten levels stop after three.
        level.Level.Set(2);
        WindowScene.GiveUtilities(1000, 1000);
        WindowScene.Money.Set(1e15);
        window.Open(cafe);
        _scene.Host.StepSeconds(0.6);
        Choose(BuyAmount.Ten, window.GameObject);
        var button = window.ContentTab.SelectedContentDisplay.UpgradeButton;
        Assert.True(button.IsOn);
        // Levels 3 and 4 are bought at once and the timed level 5 is the third. Nothing after a
        // timed step is counted.
        Assert.Equal(3, button.Count);
        var badge = button.GameObject.GetComponent<BuyCountBadge>()!;
        Assert.Equal(3, badge.Count);
        var charge = Math.Floor(level.UpgradePrice.GetSumValueForNextCount(3));

        _scene.TapUi(button.GameObject);

        // The charge already covers all three levels, but the fifth arrives only when its timer
        // ends.
        Assert.Equal(4, level.Level.Value);
        Assert.True(level.UpgradeTimer.IsActive);
        Assert.Equal(1e15 - charge, WindowScene.Money.Value, 0);
        // Steps by what is left on the timer plus a margin, in coarse tenths of a second to keep
        // the minute short.
        _scene.Host.StepSeconds(level.UpgradeTimer.LeftTime + 0.5, 1 / 10f);
        Assert.Equal(5, level.Level.Value);
        Assert.Equal(0, _scene.Host.ErrorCount);
    }

    [Fact]
    public void Max_stops_before_a_step_that_waits_for_another_rooms_level()
    {
        var window = _scene.Windows.RoomWindow;
        var shop = WindowScene.Business.Rooms.GetItem(2)!;
        var level = shop.Improvement.Upgrade;
        // The shop's fourth level waits for the cafe's third; its fifth takes time.
        var step = level.Config.Levels.Single(entry => entry.Level == 4);
        var cafe = WindowScene.Business.Rooms.GetItem(step.TargetRoomId)!;
        WindowScene.Business.Rooms.GetItem(1)!.Improvement.Upgrade.Level.Set(1);
        level.Level.Set(2);
        WindowScene.GiveUtilities(10_000, 10_000);
        WindowScene.Money.Set(1e15);
        window.Open(shop);
        _scene.Host.StepSeconds(0.6);
        Choose(BuyAmount.Max, window.GameObject);
        var button = window.ContentTab.SelectedContentDisplay.UpgradeButton;
        // From level 2 only the third is free to buy, as the fourth is still locked by the other
        // room.
        Assert.Equal(1, button.Count);

        _scene.TapUi(button.GameObject);

        Assert.Equal(3, level.Level.Value);
        Assert.False(button.IsOn);

        // Lifts the gate while the window is open; the button has to notice without being opened
        // again.
        cafe.Improvement.Upgrade.Level.Set(step.TargetRoomLevel);
        _scene.Host.StepSeconds(0.2);
        Assert.True(button.IsOn);
        // Level 4 is now free, and the timed level 5 is counted as the last one.
        Assert.Equal(2, button.Count);
        Assert.Equal(0, _scene.Host.ErrorCount);
    }
}
