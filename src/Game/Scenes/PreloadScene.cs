using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Windows.Saves;
using Game.Core;
using Game.Data;
using Game.Core.Saving;
using Game.UI.Kit;
using Preloading;
using Preloading.UI;
using Tolv.Ads;
using Tolv.AudioSource;
using Tolv.Common;
using Tolv.Localization;
using Tolv.Localization.Localized;
using Tolv.Saving;
using Tolv.Settings;
using Tolv.Time.Timer;
using Tolv.UI.Windows.Animations;

namespace Game.Scenes;

/// <summary>The first scene: the objects that live as long as the game runs, and the preload screen.</summary>
public sealed class PreloadScene : ISceneBuilder
{
    public static readonly Color Foam = Color.FromBytes(36, 150, 220);
    public static readonly Color FoamDeep = Color.FromBytes(22, 104, 178);

    public const string TaglineKey = "preload.tagline";
    public const string LoadingKey = "preload.loading";

    public string Name => "Preload";

    /// <summary>Where the save files are read and written; the thread pool when not set.</summary>
    internal TaskScheduler? FileScheduler { get; init; }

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
        var choice = SaveChoiceLayout.Build("SaveChoiceWindow", 110);
        var saveLoad = FileScheduler is null
            ? app.AddComponent(new SaveLoad { GameInfo = gameInfo, ChoiceWindow = choice, CloudFolder = CloudFolder })
            : app.AddComponent(new SaveLoad { GameInfo = gameInfo, ChoiceWindow = choice, CloudFolder = CloudFolder, Files = new FileSaveLoad(Application.PersistentDataPath, FileScheduler) });
        app.AddComponent(new SavingGame { GameInfo = gameInfo, SaveLoad = saveLoad });
        AdsSetup.Build();

        var window = BuildWindow();
        new GameObject("Preload").AddComponent(new Preload { PreloadWindow = window, GameInfo = gameInfo });
    }

    private static PreloadWindow BuildWindow()
    {
        var root = WindowCanvas.Create("PreloadUI", UiLayers.Loading, matchWidthOrHeight: 0.5f).GameObject;
        root.AddComponent<DontDestroyOnLoad>();

        var windowRect = Ui.Fill("PreloadWindow", root.Transform);
        var group = windowRect.GameObject.AddComponent<CanvasGroup>();
        var block = Ui.Fill("Block", windowRect);
        Ui.Image(block, null, Color.Clear, raycast: true);
        block.GameObject.SetActive(false);

        var splash = Ui.Fill("Splash", windowRect);
        Ui.Image(splash, null, Foam, raycast: true);
        var glow = Ui.Centered("Glow", splash, 0, 260, 1500, 1500);
        Ui.Image(glow, SpriteAtlas.Circle, Color.FromBytes(70, 176, 236));
        (float X, float Y, float Size)[] bubbles = [(-330, 520, 120), (300, 640, 80), (380, 330, 150), (-260, 120, 70), (200, -380, 110), (-380, -560, 150), (330, -760, 70)];
        foreach (var (x, y, size) in bubbles)
        {
            var bubble = Ui.Centered("Bubble", splash, x, y, size, size);
            Ui.Image(bubble, SpriteAtlas.Ring, Color.FromBytes(235, 248, 255, 150));
        }
        var badge = Ui.Centered("Badge", splash, 0, 330, 360, 360);
        Ui.Image(badge, SpriteAtlas.Circle, Color.FromBytes(250, 252, 255));
        var drop = Ui.Centered("Badge.Drop", badge, 0, -20, 170, 170);
        Ui.Image(drop, SpriteAtlas.Circle, Foam);
        var tip = Ui.Centered("Badge.Tip", badge, 0, 62, 132, 130);
        Ui.Image(tip, SpriteAtlas.Triangle, Foam);
        var shine = Ui.Centered("Badge.Shine", badge, -38, -40, 40, 40);
        Ui.Image(shine, SpriteAtlas.Circle, Color.FromBytes(250, 252, 255, 210));
        var title = Ui.Centered("Title", splash, 0, 40, 1000, 170).WithId("splash.title");
        Ui.Label(title, "Foam Street", 132, Color.White, TextAnchor.MiddleCenter, bold: true);
        var subtitle = Ui.Centered("Subtitle", splash, 0, -90, 1000, 80).WithId("splash.tagline");
        var tagline = Ui.Label(subtitle, "", 54, Color.FromBytes(214, 238, 255), TextAnchor.MiddleCenter);
        subtitle.GameObject.AddComponent(new LocalizedTmp { Key = TaglineKey, Tmp = tagline });
        var loadingTrack = Ui.Centered("Loading", splash, 0, -620, 560, 36);
        Ui.Image(loadingTrack, SpriteAtlas.Rounded, FoamDeep);
        var loading = Ui.Centered("Loading.Text", splash, 0, -700, 800, 70).WithId("splash.loading");
        var loadingLabel = Ui.Label(loading, "", 44, Color.FromBytes(214, 238, 255), TextAnchor.MiddleCenter);
        loading.GameObject.AddComponent(new LocalizedTmp { Key = LoadingKey, Tmp = loadingLabel });

        var background = Ui.Fill("Background", windowRect);
        var backgroundImage = Ui.Image(background, null, FoamDeep.WithAlpha(0f));

        windowRect.GameObject.AddComponent(new EmergenceWindowAnimation { CanvasGroup = group, BlockPanel = block.GameObject });
        var window = windowRect.GameObject.AddComponent(new PreloadWindow { Background = backgroundImage, Parent = root });
        windowRect.GameObject.AddComponent(new PreloadProgress { Window = window, Fill = BuildLoadingFill(loadingTrack) });
        return window;
    }

    private static Image BuildLoadingFill(RectTransform track)
    {
        var fill = Ui.Rect("Loading.Fill", track, Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(0, -12));
        return Ui.Image(fill, SpriteAtlas.Rounded, Color.FromBytes(250, 252, 255));
    }
}
