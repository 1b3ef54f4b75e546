/*
 * Checks where the side buttons of the street stand: their order within a column, that they stay
 * on the screen and that they cover no other button. Each test starts the game in an empty
 * temporary folder, so the tutorial is running until the test skips it. Positions are compared as
 * world rectangles after some frames have let the layout settle.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Core;
using Game.Purchasing.UI;
using Game.Scenes;
using Game.UI.Settings;
using Game.UI.Windows.Tutorial;
using Microsoft.Extensions.Time.Testing;
using Game.Tests.Support;

namespace Game.Tests.UI.Side;

/// <summary>The real game scene, headless: the side columns stack the gear, the store and the bonus buttons.</summary>
public sealed class SideColumnTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("side-").FullName;
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
    private readonly GameHost _host;

    public SideColumnTests()
    {
        // Set before the start, so the game sees a single time zone from its first frame.
        _clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        _host = GameBoot.Start(_clock, _folder, 3);
    }

    public void Dispose()
    {
        // The game is stopped before the folder it uses is removed.
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The cast fails for a component without a RectTransform, so only interface elements may be
    /// passed.
    /// </summary>
    private static Rect WorldRect(Component component) => ((RectTransform)component.Transform).GetWorldRect();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1080, 1920)]
    public void The_side_buttons_stand_in_order_on_the_screen_and_cover_no_other_button(int width, int height)
    {
        // The bonus buttons are hidden during the tutorial and would have no place to check.
        Parts.Get<TutorialObjects>().Skip();
        ((HeadlessBackend)_host.Backend).Resize(width, height);
        var bonuses = Parts.Get<BonusScreens>();
        // Everything the columns can show at once: the money panel slid in and the badge of a running bonus.
        bonuses.MoneySide.SetActive(true);
        GameInfo.Instance!.Purchases.AdsBonuses.TemporaryMoneyBonus.Activate(600);
        // Half a second lets the new screen size, the money panel and the badge take effect before
        // anything is measured.
        _host.StepSeconds(0.5, 1 / 30f);
        Assert.True(bonuses.Badge.ActiveInHierarchy);

        var gear = Parts.Get<SettingsWindows>().GearButton;
        var store = Parts.Get<StoreScreens>().StoreButton;
        var income = bonuses.OpenTemporaryBonusButton;
        var money = bonuses.OpenMoneyBonusButton;
        // Top first, in each column; the canvas's y grows upwards.
        Assert.True(WorldRect(gear).Y > WorldRect(store).YMax, "the store button is not under the gear");
        // Y is the lower edge and YMax the upper one, so the upper button's lower edge must lie
        // above the top of the one below it.
        Assert.True(WorldRect(income).Y > WorldRect(money).YMax, "the money bonus is not under the income bonus");
        Assert.True(((RectTransform)bonuses.Badge.Transform).GetWorldRect().Y > WorldRect(money).YMax, "the badge reaches the money bonus");

        var screen = new Rect(0, 0, Application.ScreenWidth, Application.ScreenHeight);
        // Hidden buttons, those less than one unit wide and those belonging to windows are left
        // out, since a player on the street cannot see or hit them.
        var others = GameObject.FindAll<Button>().Where(b => b.GameObject.ActiveInHierarchy && WorldRect(b).Width >= 1 && !IsWindowPart(b)).ToList();
        foreach (var own in new Component[] { gear, store, income, money })
        {
            var rect = WorldRect(own);
            // Half a unit is allowed at the left and right edges only; top and bottom must fit
            // exactly.
            Assert.True(rect.X >= screen.X - 0.5f && rect.XMax <= screen.XMax + 0.5f && rect.Y >= screen.Y && rect.YMax <= screen.YMax, $"{own.GameObject.Name} leaves the screen");
            foreach (var other in others)
            {
                // The four buttons are in the list themselves, so each is skipped when it meets
                // itself. They are still checked against one another.
                if (!ReferenceEquals(other, own))
                    Assert.False(rect.Overlaps(WorldRect(other)), $"{own.GameObject.Name} covers {other.GameObject.Name}");
            }
        }
        Assert.Equal(0, _host.ErrorCount);
    }

    [Fact]
    public void While_the_tutorial_runs_the_bonus_buttons_are_hidden_and_their_slots_keep_their_places()
    {
        _host.StepSeconds(0.5, 1 / 30f);
        var bonuses = Parts.Get<BonusScreens>();
        // The slot is two levels above the panel. It is measured in place of the panel because the
        // panel itself is inactive during the tutorial.
        var moneySlot = bonuses.MoneySide.Transform.Parent!.Parent!;
        var during = ((RectTransform)moneySlot).GetWorldRect();
        Assert.False(bonuses.OpenTemporaryBonusButton.GameObject.ActiveInHierarchy);
        Assert.False(bonuses.MoneySide.GameObject.ActiveInHierarchy);

        Parts.Get<TutorialObjects>().Skip();
        _host.StepSeconds(0.5, 1 / 30f);

        Assert.True(bonuses.OpenTemporaryBonusButton.GameObject.ActiveInHierarchy);
        // An exact match: showing the buttons must not move the slot at all.
        Assert.Equal(during, ((RectTransform)moneySlot).GetWorldRect());
        Assert.Equal(0, _host.ErrorCount);
    }

    // Buttons of closed windows and of their frames are not on the street.
    private static bool IsWindowPart(Button button)
    {
        // Climbs to the nearest canvas and lets its sort order decide: 0 is the street, anything
        // else a window. A button with no canvas above it counts as part of the street.
        for (var t = button.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { } canvas)
                return canvas.SortOrder != 0;
        }
        return false;
    }
}
