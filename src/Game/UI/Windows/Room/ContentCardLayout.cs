/*
 * Builds the pieces from which the box and room windows are put together, and wires each to the
 * component that will fill it. Card stacks the chosen item's details and calls Bonus, which in
 * turn calls CostChip for energy and water; Item and ProgressBar stand alone. Visibility is driven
 * by State components: an EntitiesActivityToggle shows its entities while the state is on, or
 * while it is off for those marked IsReverse. Nothing here reads game data, so texts and switches
 * keep their starting values until the returned displays are used.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Improved.Data;
using Game.Scenes;
using Game.UI.Buttons;
using Game.UI.Display;
using Game.UI.Kit;
using Tolv.Localization.Localized;
using Tolv.Switches.States;
using Tolv.Switches.Toggles;
using static Game.UI.Windows.WindowParts;

namespace Game.UI.Windows.Room;

/// <summary>What the box and room windows share: an item's tile, the chosen item's card and the improvement bar.</summary>
internal static class ContentCardLayout
{
    public const float Width = 900f;
    /// <summary>
    /// The card's content needs 738 of this: 20 of padding, 670 of rows and eight gaps of 6. A
    /// taller row has the remaining 52 to grow into.
    /// </summary>
    public const float CardHeight = 790f;

    /// <summary>The chosen item's card: name, level, description, bonus, what it draws, what is missing and its upgrade.</summary>
    public static (RoomSelectedContentDisplay Display, RoomRequiredDisplay Required) Card(Transform stack)
    {
        // The column places children in the order they are created, so the order of the calls
        // below is the order on screen.
        var card = Place.Column(Place.Box("Selected", stack, Width, CardHeight), new RectOffset(0, 0, 20, 0), 6).WithId("selected");
        Ui.Image(card, SpriteAtlas.RoundedSmall, UiTheme.Tile);
        var name = Ui.Localize(LabelFit.Shrinking(Ui.Label(Place.Box("Name", card, 840, 66), "", 52, UiTheme.Text, TextAnchor.MiddleCenter, bold: true), 36), "");
        var level = FormattedLine(Ui.Label(Place.Box("Level", card, 840, 50).WithId("selected.level"), "", 38, UiTheme.Header, TextAnchor.MiddleCenter, bold: true), "window.item.level");
        var descriptionRect = Place.Box("Description", card, 820, 104);
        var descriptionLabel = Ui.Label(descriptionRect, "", 34, UiTheme.TextMuted, TextAnchor.UpperCenter);
        descriptionLabel.Wrap = true;
        var description = descriptionRect.GameObject.AddComponent(new LocalizedTmp { Tmp = descriptionLabel });
        // Adds two children to the column, the bonus row and the costs row, so the call has to
        // stay between the description and the gap.
        var state = Bonus(card);

        Place.Box("Gap", card, 1, 14);
        // The width comes to 660, the same as the upgrade button below. The slot stays active
        // while the row inside it is hidden, so the purchase row does not move when a warning
        // appears.
        var required = RequiredRow.BuildForRoom(card, Width - 240);
        Place.Box("Gap", card, 1, 16);

        // At the maximum only the badge shows; while a timed step runs its countdown stands in the button's place.
        var purchase = Place.Row(Place.Box("Purchase", card, Width, 160), new RectOffset(120, 0, 0, 0), 6, TextAnchor.MiddleLeft);
        // The left padding of 120 centres the 660 wide button on the card: 120 + 330 is 450, half
        // of 900. Button and countdown share this parent so that one switch can hide both at the
        // maximum.
        var upgradeRow = Place.Box("UpgradeRow", purchase, 660, 160).WithId("upgradeRow");
        var upgradeRect = Place.Box("UpgradeButton", upgradeRow, 660, 160).WithId("upgrade");
        var (upgradeButton, upgradeImage, priceLabel) = PriceButton(upgradeRect, UiTheme.Go, WindowIcons.Coin, 84, 40, 1, 25, 54);
        var price = Ui.Formatted(LabelFit.Shrinking(priceLabel, 36), "window.item.upgrade");
        // The upgrade button is also a State, and it starts off, so it looks unavailable until
        // something turns it on.
        var upgrade = upgradeRect.GameObject.AddComponent(new ImprovedUpgradeButton
        {
            Button = upgradeButton, PriceDisplay = price, CountDisplay = BuyAmountWidgets.Badge(upgradeRect), InitialIsOn = false,
        });
        // The colour passed here is the one the button image was made with, so turning the state
        // on brings back the same look.
        Ui.GreyWhenOff(upgradeRect.GameObject, upgrade, upgradeButton, upgradeImage, UiTheme.Go);
        // Has the button's size, so swapping the two does not shift the row. Its content takes 18
        // + 50 + 2 + 70 = 140 of the 160.
        var upgradingRect = Place.Column(Place.Box("Upgrading", upgradeRow, 660, 160), new RectOffset(0, 0, 18, 0), 2).WithId("upgrading");
        Ui.Image(upgradingRect, SpriteAtlas.Rounded, UiTheme.WindowTile);
        LocalizeLine(Ui.Label(Place.Box("Head", upgradingRect, 660, 50), "", 38, UiTheme.TextMuted, TextAnchor.MiddleCenter, bold: true), "window.item.upgrading");
        var upgradingTime = Ui.Label(Place.Box("Time", upgradingRect, 660, 70).WithId("upgrading.time"), "", 54, UiTheme.Text, TextAnchor.MiddleCenter, bold: true);
        // Hidden by hand to agree with upgradingSwitch, which starts off.
        upgradingRect.GameObject.SetActive(false);

        // As wide as upgradeRow and in the same row, so it takes over that place when upgradeRow
        // is switched off.
        var maxRect = Place.Box("MaxLevel", purchase, 660, 120).WithId("selected.max");
        Ui.Image(maxRect, SpriteAtlas.Rounded, UiTheme.MaxLevel);
        LocalizeLine(Ui.Label(Ui.Fill("Text", maxRect), "", 50, UiTheme.Text, TextAnchor.MiddleCenter, bold: true), "window.item.max");
        // Padding, button and gap use 786 of the row's 900, which leaves 114 for this toggle. It
        // stands outside upgradeRow, so neither switch below touches it.
        var amountToggle = BuyAmountWidgets.Toggle(purchase, 0, 0, 106, 100);

        // The two switches are nested, not exclusive. maxSwitch picks between the badge and the
        // whole upgradeRow, and upgradingSwitch picks between countdown and button inside it. With
        // both on, only the badge shows, because the countdown's parent is off.
        var maxSwitch = card.GameObject.AddComponent(new State { InitialIsOn = false });
        var upgradingSwitch = card.GameObject.AddComponent(new State { InitialIsOn = false });
        card.GameObject.AddComponent(new EntitiesActivityToggle
        {
            State = maxSwitch, Entities = [new EntityData(maxRect.GameObject), new EntityData(upgradeRow.GameObject, IsReverse: true)],
        });
        card.GameObject.AddComponent(new EntitiesActivityToggle
        {
            State = upgradingSwitch, Entities = [new EntityData(upgradingRect.GameObject), new EntityData(upgradeRect.GameObject, IsReverse: true)],
        });
        var display = card.GameObject.AddComponent(new RoomSelectedContentDisplay
        {
            NameDisplay = name, DescriptionDisplay = description, LevelDisplay = level, StateDisplay = state, MaxLevelSwitch = maxSwitch, UpgradeButton = upgrade,
            AmountToggle = amountToggle.GameObject, UpgradingSwitch = upgradingSwitch, UpgradingTimeDisplay = upgradingTime,
        });
        return (display, required);
    }

    /// <summary>The bonus the next level brings, and under it the energy and water it draws.</summary>
    private static ImprovementStateDisplay Bonus(RectTransform card)
    {
        var bonusRow = Place.Box("Bonus", card, 780, 96);
        Ui.Image(bonusRow, SpriteAtlas.Rounded, UiTheme.WindowTile);
        // Padding of 18 and 24, the icon's 68 and two gaps of 14 take 138 of the 780. The header
        // and the value, both flexible, share the other 642.
        Flow.Row(bonusRow, new RectOffset(18, 24, 0, 0), 14);
        var bonusIcon = Ui.Image(Flow.Item("Icon", bonusRow, 68, 68), ItemIcons.Metric(ImprovedBonusType.Null), Color.White);
        var headRect = Flow.Flexible("Head", bonusRow, 96).WithId("bonus.head");
        var header = Ui.Localize(LabelFit.Shrinking(Ui.Label(headRect, "", 34, UiTheme.TextMuted, TextAnchor.MiddleLeft, bold: true), 24), "window.item.bonus");
        var valueRect = Flow.Flexible("Value", bonusRow, 96).WithId("bonus.value");
        var bonus = LabelFit.Shrinking(Ui.Label(valueRect, "", 40, UiTheme.Text, TextAnchor.MiddleRight, bold: true), 28);
        // Lets markup in the bonus text be drawn as styling instead of as plain characters.
        bonus.RichText = true;

        // Centred, so a lone energy or water chip sits under the middle of the bonus.
        var costs = Place.Row(Place.Box("Costs", card, 780, 64), new RectOffset(), 20, TextAnchor.MiddleCenter);
        var (energyChip, energyLabel) = CostChip(costs, "Energy", Icons.Energy);
        var (waterChip, waterLabel) = CostChip(costs, "Water", Icons.Water);
        // Both cost displays live on the costs row, but each gets its own chip as Row, so one can
        // be shown without the other. Together the chips take 620 of the 780.
        var energyCosts = costs.GameObject.AddComponent(new ImprovedEnergyCostsDisplay { EnergyCostsDisplay = energyLabel, Row = energyChip });
        var waterCosts = costs.GameObject.AddComponent(new ImprovedWaterCostsDisplay { WaterCostsDisplay = waterLabel, Row = waterChip });
        return bonusRow.GameObject.AddComponent(new ImprovementStateDisplay
        {
            Header = header, Icon = bonusIcon, BonusDisplay = bonus, EnergyCostsDisplay = energyCosts, WaterCostsDisplay = waterCosts,
        });
    }

    private static (GameObject Chip, Localized Label) CostChip(RectTransform row, string name, string icon)
    {
        var chip = Place.Box(name, row, 300, 64);
        Ui.Image(chip, SpriteAtlas.Rounded, UiTheme.Chip);
        var label = IconText(chip, 64, icon, 48, 14, 8, 10, 34, UiTheme.Text).WithId($"cost.{name.ToLowerInvariant()}");
        label.RichText = true;
        // The demand is a value filled into a format, never a key to look up.
        var localized = FormattedLine(label, "window.room.costs");
        // A chip starts hidden, so an item that draws no energy or water leaves no empty chip
        // behind. The chip's object is returned so that its cost display can switch it.
        chip.GameObject.SetActive(false);
        return (chip.GameObject, localized);
    }

    /// <summary>An item's tile: its icon and level, a lock while it is closed, a dot while it can be bought.</summary>
    public static RoomContentItem Item(RectTransform list, int index, float width, ToggleGroup group)
    {
        // The list's row places the tile; the tile itself has no layout group: the tutorial's hand is laid on it while it points there.
        var tile = Place.Box($"Item{index}", list, width, 240).WithId($"item{index}");
        // This image catches the presses for the whole tile and is the toggle's target graphic.
        var back = Ui.Image(tile, SpriteAtlas.Rounded, UiTheme.WindowTile, raycast: true);
        // Created after the background and before the face, so the selection mark lies over the
        // first and under the icon and level.
        var ring = Ui.Image(Ui.Fill("Selected", tile), SpriteAtlas.Rounded, UiTheme.SelectedRing);
        var face = Place.Column(Ui.Fill("Face", tile), new RectOffset(0, 0, 22, 0), 14);
        var icon = Ui.Image(Place.Box("Icon", face, 130, 130), WindowIcons.Box, Color.White);
        var level = FormattedLine(Ui.Label(Place.Box("Level", face, width, 56).WithId($"item{index}.level"), "", 36, UiTheme.Text, TextAnchor.MiddleCenter, bold: true), "window.item.short_level");
        // Anchors and pivot all sit at the top right corner, so the lock stays 10 inside it at any
        // tile width. The dot takes the top left corner, which lets both show at once.
        var lockRect = Ui.Rect("Lock", tile, Vector2.One, Vector2.One, Vector2.One, new Vector2(-10, -10), new Vector2(54, 54));
        Ui.Image(lockRect, WindowIcons.Lock, Color.White);
        var dotRect = Ui.TopLeft("Available", tile, 12, 12, 40, 40).WithId($"item{index}.available");
        Ui.Image(dotRect, SpriteAtlas.Circle, UiTheme.Go);
        // The lock is active while unblock is on and the dot while available is on. Both start
        // off, so a new tile shows neither.
        var unblock = tile.GameObject.AddComponent(new State { InitialIsOn = false });
        var available = tile.GameObject.AddComponent(new State { InitialIsOn = false });
        tile.GameObject.AddComponent(new EntitiesActivityToggle { State = unblock, Entities = [new EntityData(lockRect.GameObject)] });
        tile.GameObject.AddComponent(new EntitiesActivityToggle { State = available, Entities = [new EntityData(dotRect.GameObject)] });
        var toggle = tile.GameObject.AddComponent(new Toggle { TargetGraphic = back, Graphic = ring });
        // Tiles that share the group form a single choice: selecting one clears the others.
        toggle.Group = group;
        var item = tile.GameObject.AddComponent(new RoomContentItem { Icon = icon, LevelDisplay = level, UnblockSwitch = unblock, AvailableSwitch = available, Toggle = toggle });
        // Tiles start hidden, so a list can hold more of them than there are items to show.
        tile.GameObject.SetActive(false);
        return item;
    }

    /// <summary>How far the items are improved: a filling bar with the two counts written over it.</summary>
    public static (Image Fill, FormattedLocalizedTmp Prestige) ProgressBar(Transform parent, float width, string key)
    {
        var back = Place.Box("Progress", parent, width, 60);
        Ui.Image(back, SpriteAtlas.Rounded, UiTheme.WindowTile);
        var fill = Ui.Image(Ui.Fill("Fill", back), SpriteAtlas.Rounded, UiTheme.Progress);
        // The fill amount only has an effect on a Filled image; any other type would draw the bar
        // at full width.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var prestige = FormattedLine(Ui.Label(Ui.Fill("Text", back), "", 34, UiTheme.Text, TextAnchor.MiddleCenter, bold: true), key);
        // The caller sets both parts: the fill's amount for the bar and the two counts for the
        // text.
        return (fill, prestige);
    }
}
