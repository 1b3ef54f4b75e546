/*
 * Assembles the ad screens from code as two object trees that outlive scene loads: a canvas with
 * the sponsor card and the loading overlay, and an object with the ad network and the front. Build
 * makes both screens first, because the network and the front take them as init values. Each
 * screen is a holder that stays active and carries the controlling component, over a child that is
 * shown and hidden. The small helpers at the end create the rects, images, labels and buttons that
 * both screens share.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Tolv.Ads.Networks.HouseBreak;
using Tolv.Ads.UI;
using Tolv.Common;
using Tolv.Localization.Localized;

namespace Tolv.Ads;

/// <summary>
/// Builds the ads of the desktop game: the advertisements front with the house break as its one network, the
/// sponsor card and the loading overlay, all kept for the whole run.
/// </summary>
public static class AdsSetup
{
    public const string ThanksKey = "ads.house.thanks";
    public const string TaglineKey = "ads.house.tagline";
    public const string TitleKey = "ads.house.title";
    public const string SkipKey = "ads.house.skip";
    public const string CloseKey = "ads.house.close";
    public const string LoadingKey = "ads.loading";
    public const string LoadingCloseKey = "ads.loading.close";

    private static readonly Color Foam = Color.FromBytes(36, 150, 220);
    private static readonly Color FoamDeep = Color.FromBytes(22, 104, 178);
    private static readonly Color Paper = Color.FromBytes(250, 252, 255);
    private static readonly Color Mist = Color.FromBytes(214, 238, 255);

    /// <summary>Creates the objects in the scene being built and returns the advertisements front.</summary>
    public static Advertisements Build(int sortOrder = 150)
    {
        // The front on the second object keeps references into this tree, so both objects carry
        // DontDestroyOnLoad. Were only one kept, a scene change would break the link between the
        // front and its screens.
        var root = new GameObject("AdsUI", rect: true);
        root.AddComponent<DontDestroyOnLoad>();
        root.AddComponent(new Canvas { SortOrder = sortOrder });
        root.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1080, 1920), MatchWidthOrHeight = 0.5f });

        var panel = BuildHouseBreak(root.Transform);
        var loading = BuildLoading(root.Transform);

        var owner = new GameObject("Advertisements");
        owner.AddComponent<DontDestroyOnLoad>();
        var houseBreak = owner.AddComponent(new HouseBreakAds { Panel = panel });
        return owner.AddComponent(new Advertisements { LoadingAds = loading, AdsNetworks = [houseBreak] });
    }

    private static HouseBreakPanel BuildHouseBreak(Transform parent)
    {
        // Only the child canvas is switched on and off. The holder stays active, so
        // HouseBreakPanel keeps receiving Update and can be asked to show the card again.
        var holder = Fill("HouseBreak", parent);
        var canvas = Fill("HouseBreak.Card", holder);
        Image(canvas, null, FoamDeep, raycast: true);
        // At 1400 units the disc is wider than the 1080 reference width, so at that size its sides
        // run past the screen edges.
        var glow = Centered("Glow", canvas, 0, 300, 1400, 1400);
        Image(glow, SpriteAtlas.Circle, Foam);
        (float X, float Y, float Size)[] bubbles = [(-340, 640, 110), (320, 760, 70), (390, 420, 140), (-440, -170, 60), (260, -300, 100), (-390, -520, 140)];
        foreach (var (x, y, size) in bubbles)
            Image(Centered("Bubble", canvas, x, y, size, size), SpriteAtlas.Ring, Paper.WithAlpha(0.55f));

        BuildLogo(canvas, 0, 470);
        Text(Centered("Title", canvas, 0, 180, 1000, 160), TitleKey, 120, Color.White, bold: true);
        Text(Centered("Thanks", canvas, 0, 40, 960, 90), ThanksKey, 54, Paper);
        Text(Centered("Tagline", canvas, 0, -50, 960, 80), TaglineKey, 42, Mist);

        var ringTrack = Centered("Countdown", canvas, 0, -360, 260, 260);
        Image(ringTrack, SpriteAtlas.Ring, Paper.WithAlpha(0.25f));
        // HouseBreakPanel sets this ring's FillAmount to the share of time left, so 2 of 5 seconds
        // gives 0.4; the Filled type below turns that share into an arc.
        var ring = Image(Fill("Countdown.Ring", ringTrack), SpriteAtlas.Ring, Paper);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        // Made with Label and not Text, because the panel writes the seconds here itself and there
        // is no key to localize.
        var countdown = Label(Fill("Countdown.Seconds", ringTrack), "", 110, Color.White, bold: true);

        // Skip and Close share one centre because only one is active while the card shows: Show
        // turns Skip on and Close off, and the end of the countdown swaps them.
        var skip = TextButton(Centered("Skip", canvas, 0, -680, 420, 120), SkipKey, FoamDeep.WithAlpha(0f), Mist, 44);
        var close = TextButton(Centered("Close", canvas, 0, -680, 520, 150), CloseKey, Paper, FoamDeep, 60);

        return holder.GameObject.AddComponent(new HouseBreakPanel
        {
            Canvas = canvas.GameObject,
            Ring = ring,
            Countdown = countdown,
            SkipButton = skip,
            CloseButton = close,
        });
    }

    // The game's badge: a drop of foam on a white disc.
    private static void BuildLogo(RectTransform parent, float x, float y)
    {
        // The parts are children of the badge with offsets from its centre, so the logo moves as
        // one. The drop spans -100 to 60 vertically and the tip -3 to 119, and that overlap joins
        // them into one shape.
        var badge = Centered("Logo", parent, x, y, 340, 340);
        Image(badge, SpriteAtlas.Circle, Paper);
        Image(Centered("Logo.Drop", badge, 0, -20, 160, 160), SpriteAtlas.Circle, Foam);
        Image(Centered("Logo.Tip", badge, 0, 58, 124, 122), SpriteAtlas.Triangle, Foam);
        Image(Centered("Logo.Shine", badge, -36, -38, 38, 38), SpriteAtlas.Circle, Paper.WithAlpha(0.82f));
    }

    private static LoadingAds BuildLoading(Transform parent)
    {
        var holder = Fill("LoadingAds", parent);
        var canvas = Fill("LoadingAds.Overlay", holder);
        Image(canvas, null, Color.FromBytes(8, 30, 52, 200), raycast: true);
        var wheel = Centered("Wheel", canvas, 0, 120, 220, 220);
        Image(wheel, SpriteAtlas.Ring, Paper.WithAlpha(0.3f));
        var spinner = Fill("Wheel.Spinner", wheel);
        var arc = Image(spinner, SpriteAtlas.Ring, Paper);
        arc.Type = ImageType.Filled;
        arc.FillMethod = FillMethod.Radial360;
        // A fill of 0.3 gives an arc of 108 degrees; a complete ring would show no visible spin.
        arc.FillAmount = 0.3f;
        Text(Centered("Text", canvas, 0, -60, 900, 90), LoadingKey, 50, Paper);
        var close = TextButton(Centered("Close", canvas, 0, -260, 420, 130), LoadingCloseKey, Paper, FoamDeep, 50);

        // The state must carry the name that LoadingAds.Open plays. At 270 degrees a second, one
        // turn takes about 1.33 seconds.
        var controller = new AnimatorController()
            .AddState(LoadingAds.IdleState, new SpinMotion { Part = spinner, Axis = -Vector3.UnitZ, DegreesPerSecond = 270f });
        var animator = holder.GameObject.AddComponent(new Animator { Controller = controller });
        var loading = holder.GameObject.AddComponent(new LoadingAds { Canvas = canvas.GameObject, LoadingAnimator = animator, CloseButton = close });
        // LoadingAds does not hide its canvas in Awake as HouseBreakPanel does, so without this
        // line the overlay would be up from the start.
        canvas.GameObject.SetActive(false);
        return loading;
    }

    private static Button TextButton(RectTransform rect, string key, Color background, Color text, float size)
    {
        var image = Image(rect, SpriteAtlas.Rounded, background, raycast: true);
        var button = rect.GameObject.AddComponent(new Button { TargetGraphic = image });
        Text(Fill(rect.GameObject.Name + ".Text", rect), key, size, text, bold: true);
        return button;
    }

    private static void Text(RectTransform rect, string key, float size, Color color, bool bold = false)
    {
        // The key serves as the label's first text and is also handed to LocalizedTmp, which is
        // given the label to work on.
        var label = Label(rect, key, size, color, bold);
        rect.GameObject.AddComponent(new LocalizedTmp { Key = key, Tmp = label });
    }

    /// <summary>
    /// Labels are not raycast targets, so a press on a button's words goes to the button's own
    /// image.
    /// </summary>
    private static Label Label(RectTransform rect, string text, float size, Color color, bool bold = false) =>
        rect.GameObject.AddComponent(new Label
        {
            Text = text,
            FontSize = size,
            Color = color,
            Alignment = TextAnchor.MiddleCenter,
            Bold = bold,
            RaycastTarget = false,
        });

    private static Image Image(RectTransform rect, string? sprite, Color color, bool raycast = false) =>
        rect.GameObject.AddComponent(new Image { Sprite = sprite, Color = color, RaycastTarget = raycast });

    /// <summary>
    /// Anchors on opposite corners with zero extra size make the rect follow its parent's size.
    /// </summary>
    private static RectTransform Fill(string name, Transform parent) =>
        Rect(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    /// <summary>
    /// The offset runs from the parent's middle to the rect's middle, with y upwards. On the 1920
    /// high reference, y = -680 lies 280 units above the bottom edge.
    /// </summary>
    private static RectTransform Centered(string name, Transform parent, float x, float y, float width, float height) =>
        Rect(name, parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(x, y), new Vector2(width, height));

    private static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var rect = new GameObject(name, parent, rect: true).RectTransform!;
        rect.Set(anchorMin, anchorMax, new Vector2(0.5f), position, size);
        return rect;
    }
}
