using System.Numerics;
using Engine;
using Engine.UI;
using Game.Purchasing.UI.Display;
using Game.UI.Kit;
using Game.UI.Settings;
using Tolv.Localization.Localized;
using Tolv.Switches.States;
using Tolv.Switches.Toggles;
using Tolv.Time;
using Tolv.Time.Timer.UI;
using Tolv.UI.Movable;

namespace Game.Purchasing.UI.Windows.MoneyBonuses;

/// <summary>What the side layout made: the buttons, the badge, and what the tutorial hides while it runs.</summary>
internal sealed record BonusSideParts(
    Button IncomeButton, TemporaryMoneyBonusDisplay Display, Label BadgeTimeLabel, GameObject Badge,
    MovableSideUIAxisX MoneySide, Button MoneyButton, IReadOnlyList<GameObject> Contents);

/// <summary>
/// Builds the left column's bonus slots: the income bonus button with the badge that hangs under it while the bonus runs,
/// then the money bonus panel that slides in from the edge when the bonus is offered.
/// </summary>
internal static class BonusSideLayout
{
    private const float ButtonSize = 112f;
    private const float MoneyWidth = 300f;
    private const float MoneyHeight = 120f;

    // The badge overlaps the button's foot by this much and reaches a little past it on each side; the slot holds the
    // button and most of the badge, so the money panel keeps its distance under it.
    private const float BadgeOverlap = 8f;
    private const float IncomeSlotHeight = 148f;
    private const float BadgeWidth = 136f;
    private const float BadgeHeight = 48f;

    public static BonusSideParts Build(Transform canvas)
    {
        // Each slot keeps its place in the column; the tutorial hides what is inside it.
        var incomeSlot = SideColumn.Add(canvas, SideSlot.IncomeBonus, "IncomeBonus", new Vector2(ButtonSize, IncomeSlotHeight));
        var income = Ui.Fill("IncomeBonusSide", incomeSlot);
        var rect = Ui.TopLeft("IncomeBonusButton", income, 0, 0, ButtonSize, ButtonSize).WithId("bonus.temporary.open");
        var button = RoundButton.Build(rect, UiTheme.OfferAccent);
        var text = Ui.Fill("Text", rect);
        var label = Ui.Label(text, "", 50, UiTheme.OnAccent, TextAnchor.MiddleCenter, bold: true);
        label.RaycastTarget = false;
        text.GameObject.AddComponent(new LocalizedTmp { Key = "bonus.temporary.button", Tmp = label });

        var holder = Ui.TopLeft("IncomeBonusBadge", income, -(BadgeWidth - ButtonSize) / 2, ButtonSize - BadgeOverlap, BadgeWidth, BadgeHeight);
        var badge = Ui.Fill("Badge", holder).WithId("bonus.temporary.badge");
        Ui.Image(badge, SpriteAtlas.Rounded, UiTheme.Hud);
        var timeText = Ui.Fill("Time", badge);
        var timeLabel = LabelFit.Shrinking(Ui.Label(timeText, "", 30, UiTheme.OnAccent, TextAnchor.MiddleCenter, bold: true), 18);
        var timeValue = timeText.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = "bonus.temporary.badge", Tmp = timeLabel });
        var timerDisplay = holder.GameObject.AddComponent<TimerDisplay>();
        holder.GameObject.AddComponent(new TimerTimeDisplay { TimerDisplay = timerDisplay, TimerRenderer = timeValue, TimeFormatType = TimeFormat.TwoValuesWithText });
        var active = holder.GameObject.AddComponent(new State { InitialIsOn = false });
        holder.GameObject.AddComponent(new EntitiesActivityToggle { State = active, Entities = [new EntityData(badge.GameObject, false)] });
        badge.GameObject.SetActive(false);
        var display = holder.GameObject.AddComponent(new TemporaryMoneyBonusDisplay { ActiveSwitch = active, TimerDisplay = timerDisplay });

        var (moneySide, moneyButton, money) = BuildMoneySide(canvas);
        return new BonusSideParts(button, display, timeLabel, badge.GameObject, moneySide, moneyButton, [income.GameObject, money]);
    }

    private static (MovableSideUIAxisX Side, Button Button, GameObject Content) BuildMoneySide(Transform canvas)
    {
        var slot = SideColumn.Add(canvas, SideSlot.MoneyBonus, "MoneyBonus", new Vector2(MoneyWidth - UiTheme.SideMargin, MoneyHeight));
        var content = Ui.Fill("MoneyBonusContent", slot);
        // Flush with the screen's edge, past the column's margin, so it slides in from there.
        var holder = Ui.TopLeft("MoneyBonusSide", content, -UiTheme.SideMargin, 0, MoneyWidth, MoneyHeight);
        var panel = Place.Row(Ui.Rect("Panel", holder, new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(MoneyWidth, 0)), new RectOffset(24, 14, 0, 0), 10);
        var back = Ui.Image(panel, SettingsIcons.Panel, UiTheme.Positive, raycast: true);
        back.Type = ImageType.Sliced;
        var text = Place.Box("Text", panel, MoneyWidth - 24 - 14 - 10 - 88, MoneyHeight - 16);
        var label = LabelFit.Shrinking(Ui.Label(text, "", 44, UiTheme.OnAccent, TextAnchor.MiddleCenter, bold: true), 24);
        text.GameObject.AddComponent(new LocalizedTmp { Key = "bonus.money.side", Tmp = label });
        BonusParts.Coin(panel, 88, 58);
        var button = panel.GameObject.AddComponent(new Button { TargetGraphic = back }).WithId("bonus.money.open");
        // Hidden off the left edge: minus the panel's width.
        var side = holder.GameObject.AddComponent(new MovableSideUIAxisX { SideUI = panel, MoveType = MoveTypeAxisX.Right });
        return (side, button, content.GameObject);
    }
}
