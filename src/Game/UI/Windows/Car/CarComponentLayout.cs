/*
 * Builds the row of one component as a horizontal group: icon, a column of three texts, and an end
 * slot holding both the price button and the top-level sign. A State on the row decides which of
 * those two is visible. Item creates the widgets first and adds CarComponentItem last, because
 * that takes them through init properties. CarLayout hands Item to a Prefab as the builder of its
 * rows.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Buttons;
using Game.UI.Kit;
using Tolv.Switches.States;
using Tolv.Switches.Toggles;
using Tolv.UI.Buttons;
using static Game.UI.Windows.Fleet.FleetWidgets;

namespace Game.UI.Windows.Car;

/// <summary>One component of the car window's list: its level and bonus, and the upgrade or the sign that it is at the top.</summary>
internal static class CarComponentLayout
{
    public static CarComponentItem Item(Transform? parent)
    {
        var rect = Ui.Rect("Component", parent!, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        // The height of 196 less the paddings of 18 and 12 leaves 166, which is the height given
        // to the text column below.
        rect.GameObject.AddComponent(new LayoutElement { PreferredHeight = 196, MinHeight = 196 });
        Ui.Image(rect, SpriteAtlas.Rounded, UiTheme.Tile);
        // The group sets widths from the layout elements but leaves heights alone, so each part
        // keeps the height passed to Fixed. Across, the row needs 18 + 150 + 22 + 380 + 22 + 290 +
        // 20 = 902.
        rect.GameObject.AddComponent(new HorizontalLayoutGroup
        {
            Padding = new RectOffset(18, 20, 18, 12), Spacing = 22, ChildAlignment = TextAnchor.MiddleLeft,
            ChildControlWidth = true, ChildControlHeight = false, ChildForceExpandWidth = false, ChildForceExpandHeight = false,
        });
        var iconBack = Fixed("IconBack", rect, 150, 150);
        Ui.Image(iconBack, SpriteAtlas.Circle, UiTheme.WindowTile);
        var icon = Ui.Image(Ui.Centered("Icon", iconBack, 0, 0, 110, 110), FleetIcons.ComponentFallback, Color.White);

        var texts = Fixed("Texts", rect, 380, 166);
        // The lines take 60 + 50 + 44 and two gaps of 6, which is 166, the whole column. A taller
        // line needs a taller column and row.
        texts.GameObject.AddComponent(new VerticalLayoutGroup { Spacing = 6, ChildControlWidth = false, ChildControlHeight = true, ChildForceExpandWidth = false, ChildForceExpandHeight = false });
        var name = Ui.Localize(Line(Sized("Name", texts, 60, 380), 42, UiTheme.Text, 26), "");
        var levelRect = Sized("Level", texts, 50, 250);
        Ui.Image(levelRect, SpriteAtlas.Rounded, UiTheme.LevelBadge);
        var levelLabel = Ui.Label(Ui.Fill("Text", levelRect), "", 32, Color.White, TextAnchor.MiddleCenter, bold: true);
        levelLabel.RichText = true;
        levelLabel.Wrap = false;
        var level = Ui.Formatted(levelLabel, "car.component.level").WithId("level.text");
        var bonus = Ui.Formatted(Line(Sized("Bonus", texts, 44, 380), 34, UiTheme.Go, 22), "car.component.bonus").WithId("bonus");

        // The upgrade and the sign of the top level take the same place; one shows at a time.
        var end = Fixed("End", rect, 290, 120);
        var (upgrade, price) = PriceButton(end, "UpgradeButton", UiTheme.Go, WindowIcons.Coin, "car.component.upgrade");
        var button = upgrade.AddComponent(new UpgradeButton { Button = upgrade.GetComponent<Button>()!, PriceDisplay = price, CountDisplay = BuyAmountWidgets.Badge(upgrade.Transform), InitialIsOn = false });
        Ui.GreyWhenOff(upgrade, button, upgrade.GetComponent<Button>()!, upgrade.GetComponent<Image>()!, UiTheme.Go);
        button.WithId("upgradeButton");
        // Stretches over the end slot but is 20 lower than it, so 100 high in a slot of 120.
        var maxRect = Ui.Rect("MaxLevel", end, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(0, -20));
        Ui.Image(maxRect, SpriteAtlas.Rounded, UiTheme.MaxLevel);
        var maxLabel = Ui.Label(Ui.Fill("Text", maxRect), "", 40, UiTheme.Text, TextAnchor.MiddleCenter, bold: true);
        maxLabel.BestFit = true;
        maxLabel.MinFontSize = 24;
        Ui.Localize(maxLabel, "car.component.max");
        // Starts off, which shows the upgrade button and hides the sign, because the button is the
        // reversed entry below. CarComponentItem.OnLevelChanged then sets it from the component's
        // level.
        var maxSwitch = rect.GameObject.AddComponent(new State { InitialIsOn = false });
        rect.GameObject.AddComponent(new EntitiesActivityToggle
        {
            State = maxSwitch, Entities = [new EntityData(maxRect.GameObject), new EntityData(upgrade, IsReverse: true)],
        });
        // Switched off before the item is added, so the item is not enabled during building. The
        // returned row stays hidden until it is activated.
        rect.GameObject.SetActive(false);
        return rect.GameObject.AddComponent(new CarComponentItem
        {
            Icon = icon, NameDisplay = name, LevelDisplay = level, RentalPriceDisplay = bonus, MaxLevelSwitch = maxSwitch, UpgradeButton = button,
        });
    }

    /// <summary>A part of the row that keeps its size.</summary>
    private static RectTransform Fixed(string name, Transform row, float width, float height)
    {
        // The rect carries the height. The width is repeated in the layout element because the
        // row's group controls widths.
        var rect = Ui.Rect(name, row, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(width, height));
        rect.GameObject.AddComponent(new LayoutElement { PreferredWidth = width, MinWidth = width });
        return rect;
    }
}
