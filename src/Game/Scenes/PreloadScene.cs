using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Windows.Saves;
using Game.Core;
using Game.Data;
using Game.Core.Saving;
using Preloading;
using Preloading.UI;
using Tolv.AudioSource;
using Tolv.Common;
using Tolv.Localization;
using Tolv.Localization.Localized;
using Tolv.Saving;
using Tolv.Settings;
using Tolv.Time.Timer;
using Tolv.UI.Windows.Animations;
using Game.UI.Ads;
using Game.UI.Kit;

namespace Game.Scenes;

/// <summary>The first scene: the objects that live as long as the game runs, and the preload screen.</summary>
public sealed class PreloadScene : ISceneBuilder
{
    public const string TaglineKey = "preload.tagline";
    public const string LoadingKey = "preload.loading";

    /// <summary>The loading screen's labels: the game's name, the tagline and the loading text.</summary>
    public const string TitleId = "splash.title";
    public const string TaglineId = "splash.tagline";
    public const string LoadingId = "splash.loading";

    public string Name => "Preload";

    /// <summary>Where the save files are read and written; the thread pool when not set.</summary>
    internal TaskScheduler? FileScheduler { get; init; }

    /// <summary>Where the files are written in the background; the file scheduler when not set.</summary>
    internal TaskScheduler? WriteScheduler { get; init; }

    /// <summary>The synced folder for this run; the one chosen in the settings when not set.</summary>
    internal string? CloudFolder { get; init; }

    // The records and the music take a while to make and need no window: they are made while it opens.
    public void Prepare()
    {
        GameConfigs.ReadAhead();
        Task.Run(() => SoundSynthesizer.Music);
    }

    public void Build(Scene scene)
    {
        var app = new GameObject("App");
        app.AddComponent<DontDestroyOnLoad>();
        // Timers built with the saved game already run during the load, so the ticker lives as long as they do.
        app.AddComponent<TimerTicker>();
        app.AddComponent<GameSettings>();
        app.AddComponent<Localization>();
        var sound = app.AddComponent(new Engine.Audio.AudioSource());
        var music = app.AddComponent(new Engine.Audio.AudioSource { Clip = SoundSynthesizer.Music, Loop = true, Volume = 0.35f });
        app.AddComponent(new Audio { AudioSourceSound = sound, AudioSourceMusic = music });
        var gameInfo = app.AddComponent<GameInfo>();
        GameRunReport.Watch(gameInfo);
        // Over the preload screen, which stays up until the game is chosen.
        var choice = SaveChoiceLayout.Build("SaveChoiceWindow", UiLayers.SaveChoice);
        var saveLoad = FileScheduler is null && WriteScheduler is null
            ? app.AddComponent(new SaveLoad { GameInfo = gameInfo, ChoiceWindow = choice, CloudFolder = CloudFolder })
            : app.AddComponent(new SaveLoad { GameInfo = gameInfo, ChoiceWindow = choice, CloudFolder = CloudFolder, Files = new FileSaveLoad(Application.PersistentDataPath, FileScheduler, WriteScheduler) });
        app.AddComponent(new SavingGame { GameInfo = gameInfo, SaveLoad = saveLoad });
        AdsLayout.Build();

        var window = BuildWindow();
        new GameObject("Preload").AddComponent(new Preload { PreloadWindow = window, GameInfo = gameInfo });
    }

    private static PreloadWindow BuildWindow()
    {
        var root = WindowCanvas.Create("PreloadUI", UiLayers.Loading, matchWidthOrHeight: 0.5f, followInterfaceSize: false).GameObject;
        root.AddComponent<DontDestroyOnLoad>();

        var windowRect = Ui.Fill("PreloadWindow", root.Transform);
        var group = windowRect.GameObject.AddComponent<CanvasGroup>();
        var block = Ui.Fill("Block", windowRect);
        Ui.Image(block, null, Color.Clear, raycast: true);
        block.GameObject.SetActive(false);

        var splash = Ui.Fill("Splash", windowRect);
        Ui.Image(splash, null, UiTheme.Accent, raycast: true);
        BuildBadge(splash);
        // The name and the tagline under the badge, and the loading bar with its text at the foot.
        var heading = Stack(HangingFromTop("Heading", splash, 125, 1000, 255), 5);
        var title = Ui.TopLeft("Title", heading, 0, 0, 1000, 170).WithId(TitleId);
        LabelFit.Shrinking(Ui.Label(title, "Foam Street", 132, UiTheme.OnAccent, TextAnchor.MiddleCenter, bold: true), 60);
        var subtitle = Ui.TopLeft("Subtitle", heading, 0, 0, 1000, 80).WithId(TaglineId);
        var tagline = LabelFit.Shrinking(Ui.Label(subtitle, "", 54, UiTheme.SplashMist, TextAnchor.MiddleCenter), 28);
        subtitle.GameObject.AddComponent(new LocalizedTmp { Key = TaglineKey, Tmp = tagline });
        var progress = Stack(HangingFromTop("Progress", splash, -602, 800, 133), 27);
        var loadingTrack = Ui.TopLeft("Loading", progress, 0, 0, 560, 36);
        Ui.Image(loadingTrack, SpriteAtlas.Rounded, UiTheme.AccentDeep);
        var loading = Ui.TopLeft("Loading.Text", progress, 0, 0, 800, 70).WithId(LoadingId);
        var loadingLabel = LabelFit.Shrinking(Ui.Label(loading, "", 44, UiTheme.SplashMist, TextAnchor.MiddleCenter), 24);
        loading.GameObject.AddComponent(new LocalizedTmp { Key = LoadingKey, Tmp = loadingLabel });

        var background = Ui.Fill("Background", windowRect);
        var backgroundImage = Ui.Image(background, null, UiTheme.AccentDeep.WithAlpha(0f));

        windowRect.GameObject.AddComponent(new EmergenceWindowAnimation { CanvasGroup = group, BlockPanel = block.GameObject });
        var window = windowRect.GameObject.AddComponent(new PreloadWindow { Background = backgroundImage, Parent = root });
        windowRect.GameObject.AddComponent(new PreloadProgress { Window = window, Fill = BuildLoadingFill(loadingTrack) });
        return window;
    }

    private static Image BuildLoadingFill(RectTransform track)
    {
        var fill = Ui.Rect("Loading.Fill", track, Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(0, -12));
        return Ui.Image(fill, SpriteAtlas.Rounded, UiTheme.SplashPaper);
    }

    // A block whose top edge sits the given height above the screen's middle.
    private static RectTransform HangingFromTop(string name, RectTransform parent, float top, float width, float height) =>
        Ui.Rect(name, parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(width, height));

    // A column that places its children one under another at the sizes they were made with.
    private static RectTransform Stack(RectTransform rect, float spacing)
    {
        rect.GameObject.AddComponent(new VerticalLayoutGroup
        {
            Spacing = spacing,
            ChildAlignment = TextAnchor.UpperCenter,
            ChildControlWidth = false,
            ChildControlHeight = false,
            ChildForceExpandWidth = false,
            ChildForceExpandHeight = false,
        });
        return rect;
    }

    // The game's badge in a glow among bubbles.
    private static void BuildBadge(RectTransform splash)
    {
        Ui.Image(Ui.Centered("Glow", splash, 0, 260, 1500, 1500), SpriteAtlas.Circle, UiTheme.SplashGlow);
        (float X, float Y, float Size)[] bubbles = [(-330, 520, 120), (300, 640, 80), (380, 330, 150), (-260, 120, 70), (200, -380, 110), (-380, -560, 150), (330, -760, 70)];
        foreach (var (x, y, size) in bubbles)
            Ui.Image(Ui.Centered("Bubble", splash, x, y, size, size), SpriteAtlas.Ring, UiTheme.SplashBubble);
        FoamBadge.Build("Badge", splash, 0, 330, 360);
    }
}
