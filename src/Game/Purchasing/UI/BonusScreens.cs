using System.Numerics;
using Engine;
using Engine.UI;
using Game.Building;
using Game.Purchasing.UI.Display;
using Game.Scenes;
using Game.UI.Settings;
using Tolv.Ads.UI;
using Tolv.Localization.Localized;
using Tolv.Switches.States;
using Tolv.Switches.Toggles;
using Tolv.Time;
using Tolv.Time.Timer.UI;
using Tolv.UI.Movable;
using Tolv.UI.Windows;
using Tolv.UI.Windows.Animations;
using Game.UI.Kit;

namespace Game.Purchasing.UI;

/// <summary>Builds the money bonus side panel, the income bonus button with its badge, and both bonus windows.</summary>
public sealed class BonusScreens
{
    private static readonly Color Ink = Color.FromBytes(28, 52, 88);
    private static readonly Color Gold = Color.FromBytes(255, 200, 40);
    private static readonly Color GoldDark = Color.FromBytes(150, 96, 0);
    private static readonly Color Green = Color.FromBytes(84, 196, 110);
    private static readonly Color Violet = Color.FromBytes(128, 92, 220);
    private static readonly Color HudPanel = Color.FromBytes(20, 40, 70, 200);
    private static readonly Color Row = Color.FromBytes(226, 236, 248);

    private const float PanelWidth = 900f;
    private const float SideButtonSize = 112f;
    private const float SideMoneyWidth = 300f;

    public MoneyBonusOfferChecker OfferChecker { get; private set; } = null!;
    public MovableSideUIAxisX MoneySide { get; private set; } = null!;
    public Button OpenMoneyBonusButton { get; private set; } = null!;
    public MoneyBonusWindow MoneyBonusWindow { get; private set; } = null!;
    public Label MoneyAmountLabel { get; private set; } = null!;
    public AdsButtonsState MoneyWatch { get; private set; } = null!;
    public Button MoneyWatchButton { get; private set; } = null!;
    public Button CloseMoneyButton { get; private set; } = null!;

    public Button OpenTemporaryBonusButton { get; private set; } = null!;
    public TemporaryMoneyBonusDisplay TemporaryBonusDisplay { get; private set; } = null!;
    public Label BadgeTimeLabel { get; private set; } = null!;
    public GameObject Badge { get; private set; } = null!;
    public TemporaryMoneyBonusWindow TemporaryBonusWindow { get; private set; } = null!;
    public Label TemporaryTimeLabel { get; private set; } = null!;
    public Label TemporaryMinutesLabel { get; private set; } = null!;
    public AdsButtonsState TemporaryWatch { get; private set; } = null!;
    public Button TemporaryWatchButton { get; private set; } = null!;
    public Button CloseTemporaryButton { get; private set; } = null!;
    public State TemporaryWindowActivity { get; private set; } = null!;

    /// <summary>Builds everything under the canvas: side buttons on the left edge under a bar of the given height.</summary>
    public static BonusScreens Build(SceneParts parts, Transform canvas, float topBarHeight)
    {
        SettingsIcons.Register();
        var built = new BonusScreens();
        var root = Ui.Fill("Bonuses", canvas);
        // The side buttons lie under the windows; the root itself lets taps through to the town.
        var side = Ui.Fill("BonusSide", root);
        built.BuildTemporaryButton(side, topBarHeight);
        built.BuildMoneySide(side, topBarHeight);
        // The windows on a canvas of their own, so their dim covers every side button whichever was built later.
        var windows = WindowCanvas.Create("BonusCanvas", Game.UI.Windows.GameWindowsLayout.SortOrder);
        built.BuildMoneyWindow(windows);
        built.BuildTemporaryWindow(windows);
        built.OfferChecker = root.GameObject.AddComponent(new MoneyBonusOfferChecker
        {
            MoneyBonusWindow = built.MoneyBonusWindow,
            MovableSide = built.MoneySide,
            OpenBonusButton = built.OpenMoneyBonusButton,
        });
        root.GameObject.AddComponent(new WindowOpener { Windows = [new WindowData(built.TemporaryBonusWindow, built.OpenTemporaryBonusButton)] });
        return parts.Add(built, built.Initiations, built.ThreadInitiations);
    }

    /// <summary>The components the scene's initialiser must reach: the badge at once, the rest spread over frames.</summary>
    public IEnumerable<Component> Initiations => [TemporaryBonusDisplay];

    public IEnumerable<Component> ThreadInitiations => [OfferChecker, MoneyBonusWindow, TemporaryBonusWindow];

    private void BuildTemporaryButton(RectTransform side, float topBarHeight)
    {
        var rect = Ui.Rect("IncomeBonusButton", side, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(16, -(topBarHeight + 16)), new Vector2(SideButtonSize, SideButtonSize));
        var back = Ui.Image(rect, SpriteAtlas.Circle, Violet, raycast: true);
        var ring = Ui.Centered("Ring", rect, 0, 0, SideButtonSize - 10, SideButtonSize - 10);
        Ui.Image(ring, SpriteAtlas.Ring, Color.White.WithAlpha(0.7f));
        var text = Ui.Fill("Text", rect);
        var label = Ui.Label(text, "", 50, Color.White, TextAnchor.MiddleCenter, bold: true);
        label.RaycastTarget = false;
        text.GameObject.AddComponent(new LocalizedTmp { Key = "bonus.temporary.button", Tmp = label });
        OpenTemporaryBonusButton = rect.GameObject.AddComponent(new Button { TargetGraphic = back });

        // The badge hangs under the button while the bonus runs.
        var holder = Ui.Rect("IncomeBonusBadge", side, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(4, -(topBarHeight + 16 + SideButtonSize - 8)), new Vector2(136, 48));
        var badge = Ui.Fill("Badge", holder);
        Ui.Image(badge, SpriteAtlas.Rounded, HudPanel);
        var timeText = Ui.Fill("Time", badge);
        BadgeTimeLabel = Ui.Label(timeText, "", 30, Color.White, TextAnchor.MiddleCenter, bold: true);
        BadgeTimeLabel.Wrap = false;
        BadgeTimeLabel.BestFit = true;
        BadgeTimeLabel.MinFontSize = 18;
        BadgeTimeLabel.RaycastTarget = false;
        var timeValue = timeText.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = "bonus.temporary.badge", Tmp = BadgeTimeLabel });
        var timerDisplay = holder.GameObject.AddComponent<TimerDisplay>();
        holder.GameObject.AddComponent(new TimerTimeDisplay { TimerDisplay = timerDisplay, TimerRenderer = timeValue, TimeFormatType = TimeFormat.TwoValuesWithText });
        var active = holder.GameObject.AddComponent(new State { InitialIsOn = false });
        holder.GameObject.AddComponent(new EntitiesActivityToggle { State = active, Entities = [new EntityData(badge.GameObject, false)] });
        badge.GameObject.SetActive(false);
        Badge = badge.GameObject;
        TemporaryBonusDisplay = holder.GameObject.AddComponent(new TemporaryMoneyBonusDisplay { ActiveSwitch = active, TimerDisplay = timerDisplay });
    }

    private void BuildMoneySide(RectTransform side, float topBarHeight)
    {
        // Below the income bonus button and its badge, flush with the left edge.
        var top = topBarHeight + 16 + SideButtonSize + 60;
        var holder = Ui.Rect("MoneyBonusSide", side, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, -top), new Vector2(SideMoneyWidth, 120));
        var panel = Ui.Rect("Panel", holder, new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(SideMoneyWidth, 0));
        var back = Ui.Image(panel, SettingsIcons.Panel, Green, raycast: true);
        back.Type = ImageType.Sliced;
        var coin = Ui.Rect("Coin", panel, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(88, 88));
        Ui.Image(coin, SpriteAtlas.Circle, Gold);
        var mark = Ui.Fill("Glyph", coin);
        Ui.Label(mark, "$", 58, GoldDark, TextAnchor.MiddleCenter, bold: true).RaycastTarget = false;
        var text = Ui.Rect("Text", panel, Vector2.Zero, Vector2.One, new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(-136, -16));
        var label = Ui.Label(text, "", 44, Color.White, TextAnchor.MiddleCenter, bold: true);
        label.RaycastTarget = false;
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = 24;
        text.GameObject.AddComponent(new LocalizedTmp { Key = "bonus.money.side", Tmp = label });
        OpenMoneyBonusButton = panel.GameObject.AddComponent(new Button { TargetGraphic = back });
        // Hidden off the left edge: minus the panel's width.
        MoneySide = holder.GameObject.AddComponent(new MovableSideUIAxisX { SideUI = panel, MoveType = MoveTypeAxisX.Right });
    }

    private void BuildMoneyWindow(RectTransform canvas)
    {
        var frame = WindowFrame.Build("MoneyBonusWindow", canvas, PanelWidth, 760, Green, "bonus.money.title");
        var (root, panel, group, block, dimButton) = (frame.Root, frame.Panel, frame.Group, frame.Block, frame.DimButton);
        CloseMoneyButton = frame.CloseButton;

        var coin = Ui.Rect("Coin", panel, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f), new Vector2(0, -270), new Vector2(150, 150));
        Ui.Image(coin, SpriteAtlas.Circle, Gold);
        Ui.Label(Ui.Fill("Glyph", coin), "$", 100, GoldDark, TextAnchor.MiddleCenter, bold: true).RaycastTarget = false;

        var amount = Ui.Rect("Amount", panel, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -365), new Vector2(780, 110));
        MoneyAmountLabel = Ui.Label(amount, "", 88, Ink, TextAnchor.MiddleCenter, bold: true);
        MoneyAmountLabel.RaycastTarget = false;
        MoneyAmountLabel.Wrap = false;
        MoneyAmountLabel.BestFit = true;
        MoneyAmountLabel.MinFontSize = 40;
        var amountText = amount.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = "bonus.money.amount", Tmp = MoneyAmountLabel });

        Description(panel, "bonus.money.description", 480);
        (MoneyWatchButton, MoneyWatch) = WatchButton(panel, "bonus.money.watch", out _);

        root.AddComponent(new CenteredWindowAnimation { MainPanel = panel, CanvasGroup = group, BlockPanel = block });
        MoneyBonusWindow = root.AddComponent(new MoneyBonusWindow
        {
            CloseButtons = [CloseMoneyButton, dimButton],
            MoneyBonusDisplay = amountText,
            AdsWatching = MoneyWatch,
        });
    }

    private void BuildTemporaryWindow(RectTransform canvas)
    {
        var frame = WindowFrame.Build("IncomeBonusWindow", canvas, PanelWidth, 800, Violet, "bonus.temporary.title");
        var (root, panel, group, block, dimButton) = (frame.Root, frame.Panel, frame.Group, frame.Block, frame.DimButton);
        CloseTemporaryButton = frame.CloseButton;

        var sign = Ui.Rect("Sign", panel, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f), new Vector2(0, -265), new Vector2(150, 150));
        Ui.Image(sign, SpriteAtlas.Circle, Violet);
        Ui.Label(Ui.Fill("Glyph", sign), "x2", 72, Color.White, TextAnchor.MiddleCenter, bold: true).RaycastTarget = false;

        var minutes = Description(panel, "bonus.temporary.description", 370);
        TemporaryMinutesLabel = minutes.Label;

        // The state row: the time left while the bonus runs, a plain line while it does not.
        var state = Ui.Rect("State", panel, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -520), new Vector2(780, 96));
        var stateBack = Ui.Image(state, SettingsIcons.Panel, Row);
        stateBack.Type = ImageType.Sliced;
        var running = Ui.Fill("Running", state);
        TemporaryTimeLabel = Ui.Label(running, "", 44, Violet, TextAnchor.MiddleCenter, bold: true);
        TemporaryTimeLabel.RaycastTarget = false;
        TemporaryTimeLabel.Wrap = false;
        TemporaryTimeLabel.BestFit = true;
        TemporaryTimeLabel.MinFontSize = 26;
        var timeValue = running.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = "bonus.temporary.left", Tmp = TemporaryTimeLabel });
        var idle = Ui.Fill("Idle", state);
        var idleLabel = Ui.Label(idle, "", 40, Ink.WithAlpha(0.7f), TextAnchor.MiddleCenter, bold: true);
        idleLabel.RaycastTarget = false;
        idleLabel.Wrap = false;
        idleLabel.BestFit = true;
        idleLabel.MinFontSize = 24;
        idle.GameObject.AddComponent(new LocalizedTmp { Key = "bonus.temporary.idle", Tmp = idleLabel });

        var timerDisplay = state.GameObject.AddComponent<TimerDisplay>();
        state.GameObject.AddComponent(new TimerTimeDisplay { TimerDisplay = timerDisplay, TimerRenderer = timeValue, TimeFormatType = TimeFormat.TwoValuesWithText });
        TemporaryWindowActivity = state.GameObject.AddComponent(new State { InitialIsOn = false });
        state.GameObject.AddComponent(new EntitiesActivityToggle
        {
            State = TemporaryWindowActivity,
            Entities = [new EntityData(running.GameObject, false), new EntityData(idle.GameObject, true)],
        });
        running.GameObject.SetActive(false);

        (TemporaryWatchButton, TemporaryWatch) = WatchButton(panel, "bonus.temporary.watch", out var watchText);
        watchText.SetValue((Bonuses.TemporaryMoneyBonus.BonusTime / 60).ToString(System.Globalization.CultureInfo.InvariantCulture));

        root.AddComponent(new CenteredWindowAnimation { MainPanel = panel, CanvasGroup = group, BlockPanel = block });
        TemporaryBonusWindow = root.AddComponent(new TemporaryMoneyBonusWindow
        {
            CloseButtons = [CloseTemporaryButton, dimButton],
            BonusDisplay = minutes.Text,
            TimerDisplay = timerDisplay,
            ActivelySwitch = TemporaryWindowActivity,
            AdsWatching = TemporaryWatch,
        });
    }

    private static (Label Label, FormattedLocalizedTmp Text) Description(RectTransform panel, string key, float top)
    {
        var rect = Ui.Rect("Description", panel, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -top), new Vector2(780, 120));
        var label = Ui.Label(rect, "", 42, Ink.WithAlpha(0.85f), TextAnchor.MiddleCenter);
        label.RaycastTarget = false;
        label.BestFit = true;
        label.MinFontSize = 26;
        var text = rect.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = key, Tmp = label });
        return (label, text);
    }

    /// <summary>The watch button at the bottom of a window; while ads are disabled it still pays.</summary>
    private static (Button Button, AdsButtonsState State) WatchButton(RectTransform panel, string key, out FormattedLocalizedTmp text)
    {
        var rect = Ui.Rect("Watch", panel, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(560, 124));
        var back = Ui.Image(rect, SettingsIcons.Panel, Green, raycast: true);
        back.Type = ImageType.Sliced;
        var textRect = Ui.Rect("Text", rect, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-60, -10));
        var label = Ui.Label(textRect, "", 50, Color.White, TextAnchor.MiddleCenter, bold: true);
        label.RaycastTarget = false;
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = 28;
        text = textRect.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = key, Tmp = label });
        var button = rect.GameObject.AddComponent(new Button { TargetGraphic = back });
        var state = rect.GameObject.AddComponent(new AdsButtonsState { FirstButton = button });
        return (button, state);
    }
}
