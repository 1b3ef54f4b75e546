/*
 * Builds the window that offers the money earned while the player was away, together with the
 * offer that brings it up. Build lays out the panel from top to bottom, using small helpers for
 * the night picture, the progress bar and the captioned buttons, then hands the finished labels
 * and buttons to an OfflineEarningsWindow. That component fills in the amounts and times; nothing
 * is calculated here. The window starts hidden on a canvas of its own, while the offer sits on the
 * owner's object, and both are registered in the scene's parts for initialisation.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Building;
using Game.UI;
using Game.UI.Kit;
using Game.UI.Windows;
using Tolv.Ads.UI;
using Tolv.Localization.Localized;
using Tolv.Progress;
using Tolv.Purchased;
using Tolv.UI.Windows.Animations;

namespace Game.Scenes;

/// <summary>The welcome-back window: a night over the car wash, the money earned while away and three ways to take it.</summary>
internal static class OfflineEarningsLayout
{
    public const string TitleKey = "offline.title";
    public const string EarnedKey = "offline.earned";
    public const string AwayKey = "offline.away";
    public const string MaximumKey = "offline.maximum";
    /// <summary>
    /// Also tells the Button helper that the button carries no icon, so its caption may use nearly
    /// the full width.
    /// </summary>
    public const string CollectKey = "offline.collect";
    public const string DoubleKey = "offline.double";
    public const string TripleKey = "offline.triple";

    /// <summary>Gems that triple the reward.</summary>
    public const int TriplePrice = 10;

    private static readonly Color Paper = Color.FromBytes(250, 252, 255);
    private static readonly Color Ink = Color.FromBytes(28, 48, 78);
    private static readonly Color Muted = Color.FromBytes(96, 116, 146);
    /// <summary>
    /// Used for the sky and again for the disc that cuts the moon into a crescent, so the two have
    /// to stay the same colour.
    /// </summary>
    private static readonly Color Night = Color.FromBytes(34, 44, 96);
    private static readonly Color NightLow = Color.FromBytes(62, 70, 140);
    private static readonly Color Moon = Color.FromBytes(255, 236, 160);
    private static readonly Color Gold = Color.FromBytes(255, 200, 40);
    private static readonly Color Green = Color.FromBytes(60, 184, 96);
    private static readonly Color Violet = Color.FromBytes(140, 92, 230);
    private static readonly Color Blue = Color.FromBytes(36, 150, 220);

    /// <summary>
    /// Call it before the parts' lists are copied into the offer creator and the Initializer, or
    /// the window and the offer will be missed. The owner must be an object that stays active.
    /// </summary>
    public static (OfflineEarningsWindow Window, OfflineEarningsOffer Offer) Build(SceneParts parts, Transform owner)
    {
        // The gem on the triple button needs the icons. GameIcons registers them too, so a
        // repeated call has to do no harm.
        Icons.Register();
        // A canvas of its own: the dim covers the side buttons, whichever was built later.
        var root = Ui.Fill("OfflineEarningsWindow", WindowCanvas.Create("OfflineEarningsCanvas", GameWindowsLayout.SortOrder));
        var group = root.GameObject.AddComponent<CanvasGroup>();
        var dim = Ui.Fill("Dim", root);
        // The dim takes raycasts, so a tap beside the panel does not reach what lies behind the
        // window.
        Ui.Image(dim, null, Color.FromBytes(8, 20, 40, 170), raycast: true);

        // Children are placed from the panel's middle, so y runs from 680 at the top to -680 at
        // the bottom. The title at 600 with height 110 covers 545 to 655.
        var panel = Ui.Centered("Panel", root, 0, 0, 920, 1360);
        Ui.Image(panel, SpriteAtlas.Rounded, Paper, raycast: true);
        Text(Ui.Centered("Title", panel, 0, 600, 820, 110).WithId("offline.title"), TitleKey, 68, Ink, bold: true);
        Illustration(Ui.Centered("Night", panel, 0, 315, 800, 420));

        Text(Ui.Centered("Earned", panel, 0, 50, 820, 70), EarnedKey, 44, Muted);
        var amount = Ui.Centered("Amount", panel, 0, -45, 820, 110);
        var coin = Ui.Rect("Coin", amount, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(150, 0), new Vector2(92, 92));
        Ui.Image(coin, SpriteAtlas.Circle, Gold);
        Ui.Label(Ui.Fill("Coin.Glyph", coin), "$", 60, Color.FromBytes(150, 96, 0), TextAnchor.MiddleCenter, bold: true).RaycastTarget = false;
        // The anchors stretch over the 820 wide row, so a size of -120 leaves 700. The shift of 60
        // keeps the right edge on the row's own and moves the centred amount to the right, away
        // from the coin.
        var money = Ui.Label(Ui.Rect("Amount.Text", amount, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(60, 0), new Vector2(-120, 0)),
            "", 92, Ink, TextAnchor.MiddleCenter, bold: true);
        money.RaycastTarget = false;

        Text(Ui.Centered("Away", panel, -170, -150, 440, 60), AwayKey, 40, Muted, TextAnchor.MiddleLeft);
        var current = Ui.Label(Ui.Centered("Away.Time", panel, 170, -150, 440, 60).WithId("offline.awayTime"), "", 44, Ink, TextAnchor.MiddleRight, bold: true);
        current.RaycastTarget = false;
        var bar = ProgressBar(Ui.Centered("Progress", panel, 0, -215, 780, 40).WithId("offline.progress"));
        var maximumLabel = Ui.Label(Ui.Centered("Maximum", panel, 0, -270, 780, 56).WithId("offline.maximum"), "", 36, Muted, TextAnchor.MiddleRight);
        maximumLabel.RaycastTarget = false;
        // The label starts empty because this component writes it from the localised pattern, with
        // the value supplied by the window.
        var maximum = maximumLabel.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = MaximumKey, Tmp = maximumLabel });

        var watch = Button(Ui.Centered("Double", panel, -200, -400, 380, 140).WithId("offline.double"), Green, DoubleKey, out _);
        AdIcon((RectTransform)watch.Transform);
        var ads = watch.GameObject.AddComponent(new AdsButtonsState { FirstButton = watch });
        // No key is passed, so the helper adds no LocalizedTmp. The caption contains the price and
        // belongs to the FormattedLocalizedTmp below; a second component writing the same label
        // would compete with it.
        var triple = Button(Ui.Centered("Triple", panel, 200, -400, 380, 140).WithId("offline.triple"), Violet, null, out var tripleText);
        var gem = Ui.Rect("Gem", (RectTransform)triple.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(26, 0), new Vector2(64, 64));
        Ui.Image(gem, Icons.Gem, Color.White);
        var price = tripleText.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = TripleKey, Tmp = tripleText });
        var buy = triple.GameObject.AddComponent(new IntBuyButton { Button = triple, PriceTmp = price });
        var collect = Button(Ui.Centered("Collect", panel, 0, -565, 780, 120).WithId("offline.collect"), Blue, CollectKey, out _);

        // An invisible sheet over the whole window, created after the panel so that it lies on
        // top. It starts inactive, because while active it swallows every tap on the buttons; the
        // window's animation receives it as its BlockPanel.
        var block = Ui.Fill("Block", root);
        Ui.Image(block, null, Color.Clear, raycast: true);
        block.GameObject.SetActive(false);

        root.GameObject.AddComponent(new CenteredWindowAnimation { MainPanel = panel, CanvasGroup = group, BlockPanel = block.GameObject });
        var window = root.GameObject.AddComponent(new OfflineEarningsWindow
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
        // Hidden only after its components are wired. The window is still reached while inactive,
        // since it is registered in the parts below.
        root.GameObject.SetActive(false);

        // On the offer's object, which stays active while the window comes and goes.
        owner.GameObject.AddComponent(new Game.Analytics.OfflineEarningsAnalytics { OfflineEarningsWindow = window });
        var offer = owner.GameObject.AddComponent(new OfflineEarningsOffer { OfflineEarningsWindow = window });
        // The window comes before the offer that refers to it. The offers entry is what puts the
        // offer among those queued when the game starts.
        parts.Add(window, threadInitializations: [window, offer], destroyables: [offer], offers: [offer]);
        parts.Add(offer);
        return (window, offer);
    }

    // A crescent moon over the car wash at night, with stars and a few bubbles of foam.
    private static void Illustration(RectTransform night)
    {
        Ui.Image(night, SpriteAtlas.Rounded, Night);
        // Covers the lower 45% of the picture, 189 of its 420 units, as a lighter band above the
        // ground.
        var horizon = Ui.Rect("Night.Low", night, Vector2.Zero, new Vector2(1, 0.45f), new Vector2(0.5f, 0), Vector2.Zero, Vector2.Zero);
        Ui.Image(horizon, SpriteAtlas.Rounded, NightLow);
        (float X, float Y, float Size)[] stars = [(-330, 160, 18), (-220, 120, 12), (-90, 170, 16), (60, 130, 10), (150, 175, 14), (330, 150, 18), (-300, 40, 10), (250, 60, 12)];
        foreach (var (x, y, size) in stars)
            Ui.Image(Ui.Centered("Star", night, x, y, size, size), SpriteAtlas.Diamond, Paper.WithAlpha(0.9f));
        Ui.Image(Ui.Centered("Moon.Glow", night, 240, 100, 190, 190), SpriteAtlas.Circle, Moon.WithAlpha(0.18f));
        Ui.Image(Ui.Centered("Moon", night, 240, 100, 130, 130), SpriteAtlas.Circle, Moon);
        // Drawn after the moon in the sky's colour. Its centre lies 40 to the right and 28 up, so
        // it hides the moon's upper right and leaves a crescent at the lower left.
        Ui.Image(Ui.Centered("Moon.Shade", night, 280, 128, 110, 110), SpriteAtlas.Circle, Night);

        var ground = Ui.Rect("Ground", night, Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(-40, 60));
        Ui.Image(ground, SpriteAtlas.Rounded, Color.FromBytes(46, 54, 82));
        var building = Ui.Centered("Wash", night, -60, -70, 420, 170);
        Ui.Image(building, SpriteAtlas.Rounded, Color.FromBytes(210, 226, 246));
        // Hangs from the wall's top edge with its pivot at the bottom. The -10 sinks it into the
        // wall so that no gap shows, and the extra 40 of width lets it stand out by 20 on each
        // side.
        var roof = Ui.Rect("Wash.Roof", building, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 0), new Vector2(0, -10), new Vector2(40, 44));
        Ui.Image(roof, SpriteAtlas.Rounded, Blue);
        var sign = Ui.Centered("Wash.Sign", building, 0, 100, 180, 50);
        Ui.Image(sign, SpriteAtlas.Rounded, Moon);
        Ui.Image(Ui.Centered("Wash.Sign.Drop", sign, 0, 0, 30, 30), SpriteAtlas.Circle, Blue);
        // The bays sit at x = -130, 0 and 130. At a width of 104 they are 26 apart, and the outer
        // ones end 28 short of the 420 wide wall.
        for (var i = 0; i < 3; i++)
        {
            var bay = Ui.Centered("Wash.Bay", building, -130 + i * 130, -20, 104, 110);
            Ui.Image(bay, SpriteAtlas.Rounded, Color.FromBytes(40, 58, 98));
            // The middle bay is lit: one car is still being washed.
            if (i == 1)
                Ui.Image(Ui.Centered("Wash.Bay.Light", bay, 0, 0, 84, 90), SpriteAtlas.Rounded, Moon.WithAlpha(0.55f));
        }
        (float X, float Y, float Size)[] bubbles = [(220, -60, 46), (270, -20, 30), (300, -80, 24), (190, -10, 20)];
        foreach (var (x, y, size) in bubbles)
            Ui.Image(Ui.Centered("Bubble", night, x, y, size, size), SpriteAtlas.Ring, Paper.WithAlpha(0.7f));
    }

    /// <summary>
    /// The fill spans the whole track and is a child of the mask, so progress is shown by how much
    /// the mask lets through and not by resizing the fill.
    /// </summary>
    private static RectMaskProgressBar ProgressBar(RectTransform track)
    {
        Ui.Image(track, SpriteAtlas.Rounded, Color.FromBytes(220, 228, 240));
        var mask = Ui.Fill("Progress.Mask", track).WithId("offline.progressMask");
        var rectMask = mask.GameObject.AddComponent<RectMask>();
        Ui.Image(Ui.Fill("Progress.Fill", mask), SpriteAtlas.Rounded, Gold);
        return track.GameObject.AddComponent(new RectMaskProgressBar { RectMask = rectMask });
    }

    private static void AdIcon(RectTransform button)
    {
        // Starts 24 from the button's left edge and ends at 90, just where the caption's rectangle
        // begins.
        var screen = Ui.Rect("Ad", button, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(66, 52));
        Ui.Image(screen, SpriteAtlas.Rounded, Color.White);
        // A screen with a play mark: the ad that doubles the reward.
        var play = Ui.Centered("Ad.Play", screen, 0, 0, 30, 30);
        // The same green as the button it is drawn on, so the mark looks cut out of the white
        // screen.
        Ui.Image(play, SpriteAtlas.Circle, Green);
        Ui.Image(Ui.Centered("Ad.Play.Dot", play, 0, 0, 12, 12), SpriteAtlas.Circle, Color.White);
    }

    /// <summary>
    /// Makes the rectangle itself the clickable button. With a key the caption follows the
    /// language; with null it starts empty and the caller has to supply its text through the
    /// returned label.
    /// </summary>
    private static Button Button(RectTransform rect, Color color, string? key, out Label text)
    {
        var image = Ui.Image(rect, SpriteAtlas.Rounded, color, raycast: true);
        var button = rect.GameObject.AddComponent(new Button { TargetGraphic = image });
        // Leaves room for an icon on the left. On a 380 wide button the caption is 280 wide and
        // moved 40 to the right, so it runs from 90 to 370. The collect button has no icon: its
        // caption is centred, with 20 free on either side.
        var textRect = Ui.Rect(rect.GameObject.Name + ".Text", rect, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(key == CollectKey ? 0 : 40, 0), new Vector2(key == CollectKey ? -40 : -100, 0));
        text = Ui.Label(textRect, key ?? "", 46, Color.White, TextAnchor.MiddleCenter, bold: true);
        text.RaycastTarget = false;
        text.Wrap = false;
        // With wrapping off, a long translation stays on one line and shrinks from 46 down to no
        // less than 28.
        text.BestFit = true;
        text.MinFontSize = 28;
        if (key is not null)
            textRect.GameObject.AddComponent(new LocalizedTmp { Key = key, Tmp = text });
        return button;
    }

    /// <summary>
    /// The key serves as the first text until LocalizedTmp replaces it. Raycasts are off, so the
    /// text never takes a tap.
    /// </summary>
    private static void Text(RectTransform rect, string key, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = Ui.Label(rect, key, size, color, alignment, bold);
        label.RaycastTarget = false;
        rect.GameObject.AddComponent(new LocalizedTmp { Key = key, Tmp = label });
    }
}
