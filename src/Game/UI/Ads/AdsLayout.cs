/*
 * Creates a canvas for ads with two full-size branches, the house break card and the loading
 * overlay, then hands their components to a separate object that carries the ad logic. Build runs
 * the two branch builders first, because the components it adds afterwards take the finished panel
 * and overlay as init values. Visible text goes through the small helpers at the end, which attach
 * a localisation key to a label; the countdown's label is the exception.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.UI.Kit;
using Tolv.Ads;
using Tolv.Ads.Networks.HouseBreak;
using Tolv.Ads.UI;
using Tolv.Common;
using Tolv.Localization.Localized;

namespace Game.UI.Ads;

/// <summary>
/// Builds the ads of the desktop game: the advertisements front with the house break as its one network, the
/// sponsor card and the loading overlay, all kept for the whole run.
/// </summary>
public static class AdsLayout
{
    public const string ThanksKey = "ads.house.thanks";
    public const string TaglineKey = "ads.house.tagline";
    public const string TitleKey = "ads.house.title";
    public const string SkipKey = "ads.house.skip";
    public const string CloseKey = "ads.house.close";
    public const string LoadingKey = "ads.loading";
    public const string LoadingCloseKey = "ads.loading.close";

    /// <summary>The card's buttons: skip while it counts down, close once it has been watched.</summary>
    public const string SkipId = "ads.skipButton";
    public const string CloseId = "ads.closeButton";

    /// <summary>Creates the objects in the scene being built and returns the advertisements front.</summary>
    public static Advertisements Build()
    {
        var root = WindowCanvas.Create("AdsUI", UiLayers.Ads, matchWidthOrHeight: 0.5f, followInterfaceSize: false);
        root.GameObject.AddComponent<DontDestroyOnLoad>();

        // Both branches share one root, so its single DontDestroyOnLoad covers them; the owner
        // below is not parented to it and needs its own.
        var panel = BuildHouseBreak(root);
        var loading = BuildLoading(root);

        var owner = new GameObject("Advertisements");
        owner.AddComponent<DontDestroyOnLoad>();
        // Added before Advertisements, whose network array takes this instance.
        var houseBreak = owner.AddComponent(new HouseBreakAds { Panel = panel });
        return owner.AddComponent(new Advertisements { LoadingAds = loading, AdsNetworks = [houseBreak] });
    }

    private static HouseBreakPanel BuildHouseBreak(Transform parent)
    {
        // The panel component goes on the holder and receives the child card as its Canvas, so
        // switching the card off leaves the component's own object active.
        var holder = Ui.Fill("HouseBreak", parent);
        var canvas = Ui.Fill("HouseBreak.Card", holder);
        // Fills the card and takes raycasts, so presses beside the buttons land on the card.
        Ui.Image(canvas, null, UiTheme.AccentDeep, raycast: true);
        Ui.Image(Ui.Centered("Glow", canvas, 0, 300, 1400, 1400), SpriteAtlas.Circle, UiTheme.Accent);
        (float X, float Y, float Size)[] bubbles = [(-340, 640, 110), (320, 760, 70), (390, 420, 140), (-440, -170, 60), (260, -300, 100), (-390, -520, 140)];
        // Positions are offsets from the card's centre with y upwards: the first bubble is 110
        // across, 340 left of the centre and 640 above it.
        foreach (var (x, y, size) in bubbles)
            Ui.Image(Ui.Centered("Bubble", canvas, x, y, size, size), SpriteAtlas.Ring, UiTheme.SplashPaper.WithAlpha(0.55f));

        FoamBadge.Build("Logo", canvas, 0, 470, 340);
        Text(Ui.Centered("Title", canvas, 0, 180, 1000, 160), TitleKey, 120, UiTheme.OnAccent, bold: true);
        Text(Ui.Centered("Thanks", canvas, 0, 40, 960, 90), ThanksKey, 54, UiTheme.SplashPaper);
        Text(Ui.Centered("Tagline", canvas, 0, -50, 960, 80), TaglineKey, 42, UiTheme.SplashMist);

        // Two rings share this square: a faint full one as the track and, stretched over it, the
        // filled one handed to the panel.
        var ringTrack = Ui.Centered("Countdown", canvas, 0, -360, 260, 260);
        Ui.Image(ringTrack, SpriteAtlas.Ring, UiTheme.SplashPaper.WithAlpha(0.25f));
        var ring = Ui.Image(Ui.Fill("Countdown.Ring", ringTrack), SpriteAtlas.Ring, UiTheme.SplashPaper);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        // Uses Label rather than Text, so no localisation component is attached to a text that the
        // panel receives as its countdown.
        var countdown = Label(Ui.Fill("Countdown.Seconds", ringTrack), "", 110, UiTheme.OnAccent, bold: true);

        // Both stand in the same place at the card's foot: the skip while it counts down, the close once it is watched.
        var skip = TextButton(Ui.Centered("Skip", canvas, 0, -680, 420, 120).WithId(SkipId), SkipKey, UiTheme.AccentDeep.WithAlpha(0f), UiTheme.SplashMist, 44);
        var close = TextButton(Ui.Centered("Close", canvas, 0, -680, 520, 150).WithId(CloseId), CloseKey, UiTheme.SplashPaper, UiTheme.AccentDeep, 60);

        return holder.GameObject.AddComponent(new HouseBreakPanel
        {
            Canvas = canvas.GameObject,
            Ring = ring,
            Countdown = countdown,
            SkipButton = skip,
            CloseButton = close,
        });
    }

    private static LoadingAds BuildLoading(Transform parent)
    {
        var holder = Ui.Fill("LoadingAds", parent);
        var canvas = Ui.Fill("LoadingAds.Overlay", holder);
        Ui.Image(canvas, null, UiTheme.AdsOverlay, raycast: true);
        var wheel = Ui.Centered("Wheel", canvas, 0, 120, 220, 220);
        Ui.Image(wheel, SpriteAtlas.Ring, UiTheme.SplashPaper.WithAlpha(0.3f));
        // The arc sits on its own child, so the spin turns it alone and leaves the pale track and
        // the text still.
        var spinner = Ui.Fill("Wheel.Spinner", wheel);
        var arc = Ui.Image(spinner, SpriteAtlas.Ring, UiTheme.SplashPaper);
        arc.Type = ImageType.Filled;
        arc.FillMethod = FillMethod.Radial360;
        // Draws 0.3 of the circle, an arc of 108 degrees.
        arc.FillAmount = 0.3f;
        Text(Ui.Centered("Text", canvas, 0, -60, 900, 90), LoadingKey, 50, UiTheme.SplashPaper);
        var close = TextButton(Ui.Centered("Close", canvas, 0, -260, 420, 130), LoadingCloseKey, UiTheme.SplashPaper, UiTheme.AccentDeep, 50);

        // At 270 degrees per second a full turn takes about 1.33 seconds.
        var controller = new AnimatorController()
            .AddState(LoadingAds.IdleState, new SpinMotion { Part = spinner, Axis = -Vector3.UnitZ, DegreesPerSecond = 270f });
        var animator = holder.GameObject.AddComponent(new Animator { Controller = controller });
        var loading = holder.GameObject.AddComponent(new LoadingAds { Canvas = canvas.GameObject, LoadingAnimator = animator, CloseButton = close });
        // Only the overlay starts hidden; the holder with the animator and LoadingAds stays
        // active.
        canvas.GameObject.SetActive(false);
        return loading;
    }

    /// <summary>
    /// The background image is both the button's target graphic and its raycast surface, so it is
    /// needed even where its colour is fully transparent, as for the skip. The caption becomes a
    /// child named after the rect, "Skip" giving "Skip.Text".
    /// </summary>
    private static Button TextButton(RectTransform rect, string key, Color background, Color text, float size)
    {
        var image = Ui.Image(rect, SpriteAtlas.Rounded, background, raycast: true);
        var button = rect.GameObject.AddComponent(new Button { TargetGraphic = image });
        Text(Ui.Fill(rect.GameObject.Name + ".Text", rect), key, size, text, bold: true);
        return button;
    }

    /// <summary>
    /// The key doubles as the label's first text and is also given to LocalizedTmp together with
    /// the label.
    /// </summary>
    private static void Text(RectTransform rect, string key, float size, Color color, bool bold = false)
    {
        var label = Label(rect, key, size, color, bold);
        rect.GameObject.AddComponent(new LocalizedTmp { Key = key, Tmp = label });
    }

    private static Label Label(RectTransform rect, string text, float size, Color color, bool bold = false)
    {
        var label = Ui.Label(rect, text, size, color, TextAnchor.MiddleCenter, bold);
        // Keeps a caption from taking the pointer hit in place of the button image behind it.
        label.RaycastTarget = false;
        return label;
    }
}
