/*
 * Builds the welcome-back window on its own canvas, together with the offer that belongs to it.
 * Build stacks the rows in a column, collects the labels, bar and buttons the window has to drive,
 * and passes them over in the window's initializer. The window sits on the frame's root, whereas
 * the offer and the analytics sit on the owner's object and hold a reference to the window.
 * Finally both are registered with the scene parts and returned. The private helpers draw one
 * piece each and hand back what the window needs from it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Building;
using Game.Scenes;
using Game.UI.Kit;
using Tolv.Ads.UI;
using Tolv.Localization.Localized;
using Tolv.Progress;
using Tolv.Purchased;
using Tolv.UI.Windows.Animations;

namespace Game.UI.Windows.WelcomeBack;

/// <summary>The welcome-back window: a night over the car wash, the money earned while away and three ways to take it.</summary>
internal static class OfflineEarningsLayout
{
    /// <summary>
    /// These are localization keys, not texts. Some ids given through WithId further down are
    /// spelled the same, but they are separate strings, so changing one does not change the other.
    /// </summary>
    public const string TitleKey = "offline.title";
    public const string EarnedKey = "offline.earned";
    public const string AwayKey = "offline.away";
    public const string MaximumKey = "offline.maximum";
    public const string CollectKey = "offline.collect";
    public const string DoubleKey = "offline.double";
    public const string TripleKey = "offline.triple";

    /// <summary>Gems that triple the reward.</summary>
    public const int TriplePrice = 10;

    /// <summary>
    /// The rows are narrower than the panel: 820 for centred texts, 780 for the away row, the bar
    /// and the buttons, which leaves 70 on each side of the latter.
    /// </summary>
    private const float PanelWidth = 920f;
    private const float ContentWidth = 780f;
    private const float TextWidth = 820f;
    private const float Gap = 20f;

    public static (OfflineEarningsWindow Window, OfflineEarningsOffer Offer) Build(SceneParts parts, Transform owner)
    {
        // Comes before the rest because the gem button below uses one of the icons.
        Icons.Register();
        // A canvas of its own: the dim covers the side buttons, whichever was built later.
        var canvas = WindowCanvas.Create("OfflineEarningsCanvas", GameWindowsLayout.SortOrder);
        // Title, picture, earned, amount, away, bar, maximum, the two offers and collect, with the gaps between.
        var height = 25 + 110 + NightPicture.Height + 70 + 110 + 60 + 40 + 56 + 140 + 120 + 8 * Gap + 55;
        var frame = WindowFrame.Plain("OfflineEarningsWindow", canvas, PanelWidth, height);
        var column = Flow.Column(frame.Panel, new RectOffset(0, 0, 25, 55), Gap);
        // Lets each row keep the width it was created with; the picture is 800 wide, the texts 820
        // and the rest 780.
        column.ChildControlWidth = false;

        Text(Flow.Item("Title", frame.Panel, TextWidth, 110).WithId("offline.title"), TitleKey, 68, UiTheme.WelcomeInk, bold: true);
        NightPicture.Draw(Flow.Item("Night", frame.Panel, NightPicture.Width, NightPicture.Height));
        Text(Flow.Item("Earned", frame.Panel, TextWidth, 70), EarnedKey, 44, UiTheme.InkMuted);
        var money = Amount(Flow.Item("Amount", frame.Panel, TextWidth, 110));

        var away = Flow.Item("AwayRow", frame.Panel, ContentWidth, 60);
        Flow.Row(away, new RectOffset(), UiTheme.Spacing);
        Text(Flow.Flexible("Away", away, 60), AwayKey, 40, UiTheme.InkMuted, TextAnchor.MiddleLeft);
        // Starts empty because the window fills in the time. Like the other plain labels it takes
        // no raycasts, so it does not catch pointer input.
        var current = Ui.Label(Flow.Flexible("Away.Time", away, 60).WithId("offline.awayTime"), "", 44, UiTheme.WelcomeInk, TextAnchor.MiddleRight, bold: true);
        current.RaycastTarget = false;
        var bar = ProgressBar(Flow.Item("Progress", frame.Panel, ContentWidth, 40).WithId("offline.progress"));
        var maximumLabel = Ui.Label(Flow.Item("Maximum", frame.Panel, ContentWidth, 56).WithId("offline.maximum"), "", 36, UiTheme.InkMuted, TextAnchor.MiddleRight);
        maximumLabel.RaycastTarget = false;
        // The maximum is a formatted text: the component holds the key and the label, and the
        // window supplies the value through it.
        var maximum = maximumLabel.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = MaximumKey, Tmp = maximumLabel });

        var offers = Flow.Item("Offers", frame.Panel, ContentWidth, 140);
        Flow.Row(offers, new RectOffset(), Gap);
        // The two offers share the row evenly: 780 less the gap of 20, halved, is 380 each.
        var watch = Button(Flow.Item("Double", offers, (ContentWidth - Gap) / 2, 140).WithId("offline.double"), UiTheme.Watch, DoubleKey, 24, 66, 10, out _, out var adSlot);
        AdIcon(adSlot);
        var ads = watch.GameObject.AddComponent(new AdsButtonsState { FirstButton = watch });
        // No key is passed, because the text contains the price and is written by the formatted
        // component below. A key would add a LocalizedTmp to the same label, and two components
        // would then write to it.
        var triple = Button(Flow.Item("Triple", offers, (ContentWidth - Gap) / 2, 140).WithId("offline.triple"), UiTheme.GemButton, null, 26, 64, 10, out var tripleText, out var gemSlot);
        Ui.Image(Ui.Centered("Gem", gemSlot, 0, 0, 64, 64), Icons.Gem, UiTheme.OnAccent);
        var price = tripleText.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = TripleKey, Tmp = tripleText });
        var buy = triple.GameObject.AddComponent(new IntBuyButton { Button = triple, PriceTmp = price });
        // Has no icon, so the slot is discarded. Collecting has no handler of its own here: the
        // button is handed to the window as its close button.
        var collect = Button(Flow.Item("Collect", frame.Panel, ContentWidth, 120).WithId("offline.collect"), UiTheme.Accent, CollectKey, 20, 0, 20, out _, out _);

        var root = frame.Root;
        root.AddComponent(new CenteredWindowAnimation { MainPanel = frame.Panel, CanvasGroup = frame.Group, BlockPanel = frame.Block });
        var window = root.AddComponent(new OfflineEarningsWindow
        {
            MoneyDisplay = money,
            CurrentTime = current,
            MaximumTime = maximum,
            ProgressBar = bar,
            AdsWatching = ads,
            BuyButton = buy,
            Price = TriplePrice,
            CloseButtons = [collect],
        });

        // On the offer's object, which stays active while the window comes and goes.
        owner.GameObject.AddComponent(new Game.Analytics.OfflineEarningsAnalytics { OfflineEarningsWindow = window });
        // The offer needs the finished window, so it is created after it and before the
        // registration, which lists both of them for initialization.
        var offer = owner.GameObject.AddComponent(new OfflineEarningsOffer { OfflineEarningsWindow = window });
        parts.Add(window, threadInitializations: [window, offer], destroyables: [offer], offers: [offer]);
        parts.Add(offer);
        return (window, offer);
    }

    /// <summary>The coin and the amount beside it, a little right of the middle.</summary>
    private static Label Amount(RectTransform amount)
    {
        // Anchored to the left edge at mid height, the coin covers 150 to 242 of the 820 wide row.
        var coin = Ui.Rect("Coin", amount, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(150, 0), new Vector2(92, 92));
        Ui.Image(coin, SpriteAtlas.Circle, UiTheme.Coin);
        Ui.Label(Ui.Fill("Coin.Glyph", coin), "$", 60, UiTheme.CoinInk, TextAnchor.MiddleCenter, bold: true).RaycastTarget = false;
        // Filling the row with 120 less width and a shift of 60 makes the text area run from 120
        // to 820. Its centre is at 470 instead of 410, which makes room for the coin.
        var money = Ui.Label(Ui.Rect("Amount.Text", amount, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(60, 0), new Vector2(-120, 0)),
            "", 92, UiTheme.WelcomeInk, TextAnchor.MiddleCenter, bold: true);
        money.RaycastTarget = false;
        return money;
    }

    /// <summary>
    /// The fill lies inside a mask that covers the track, and the bar component is given the mask,
    /// not the fill. Progress is therefore shown by how much the mask lets through, and the fill's
    /// rounded shape is not squeezed.
    /// </summary>
    private static RectMaskProgressBar ProgressBar(RectTransform track)
    {
        Ui.Image(track, SpriteAtlas.Rounded, UiTheme.AwayTrack);
        var mask = Ui.Fill("Progress.Mask", track).WithId("offline.progressMask");
        var rectMask = mask.GameObject.AddComponent<RectMask>();
        Ui.Image(Ui.Fill("Progress.Fill", mask), SpriteAtlas.Rounded, UiTheme.Coin);
        return track.GameObject.AddComponent(new RectMaskProgressBar { RectMask = rectMask });
    }

    /// <summary>
    /// Drawn from nested shapes, each centred in the one before, so the whole icon follows its
    /// slot.
    /// </summary>
    private static void AdIcon(RectTransform slot)
    {
        var screen = Ui.Centered("Ad", slot, 0, 0, 66, 52);
        Ui.Image(screen, SpriteAtlas.Rounded, UiTheme.OnAccent);
        // A screen with a play mark: the ad that doubles the reward.
        var play = Ui.Centered("Ad.Play", screen, 0, 0, 30, 30);
        Ui.Image(play, SpriteAtlas.Circle, UiTheme.Watch);
        Ui.Image(Ui.Centered("Ad.Play.Dot", play, 0, 0, 12, 12), SpriteAtlas.Circle, UiTheme.OnAccent);
    }

    /// <summary>A rounded button: a slot of the given width for an icon (none for a zero width), then its text.</summary>
    private static Button Button(RectTransform rect, Color color, string? key, float before, float iconWidth, float after, out Label text, out RectTransform slot)
    {
        // The background takes raycasts, unlike the plain labels, since it is the surface that
        // receives the press.
        var image = Ui.Image(rect, SpriteAtlas.Rounded, color, raycast: true);
        var button = rect.GameObject.AddComponent(new Button { TargetGraphic = image });
        Flow.Strip(rect, new RectOffset(before, after, 0, 0), 0);
        // With a zero width no slot is made and the out value is the button's own rect, so a
        // caller without an icon should not draw into it.
        slot = iconWidth > 0 ? Flow.Slot("IconSlot", rect, iconWidth) : rect;
        // The text takes what the strip leaves over: for the 380 wide double button, 380 - 24 - 66
        // - 10 gives 280. A longer translation shrinks from size 46 down to 28 at the least.
        var textRect = Flow.Flexible(rect.GameObject.Name + ".Text", rect, 0);
        text = LabelFit.Shrinking(Ui.Label(textRect, key ?? "", 46, UiTheme.OnAccent, TextAnchor.MiddleCenter, bold: true), 28);
        // Without a key the label stays empty and the caller has to attach its own source of text,
        // as the triple button does.
        if (key is not null)
            textRect.GameObject.AddComponent(new LocalizedTmp { Key = key, Tmp = text });
        return button;
    }

    private static void Text(RectTransform rect, string key, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = Ui.Label(rect, key, size, color, alignment, bold);
        label.RaycastTarget = false;
        // The label first holds the raw key; this component ties the key to the label so that the
        // translated text can replace it.
        rect.GameObject.AddComponent(new LocalizedTmp { Key = key, Tmp = label });
    }
}
