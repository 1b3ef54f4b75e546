/*
 * Drives the boot on a headless host whose backend moves a fake clock forward, so waits and fades
 * take simulated time only. The constructor registers a preload and a game scene as callbacks, and
 * the fields for the window, its root and the game info are filled when the preload scene is
 * built. Each case adds the preload component, initialises the game before or after it, and checks
 * the window and the active scene on both sides of each expected moment.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Core;
using Game.Core.Saving;
using Microsoft.Extensions.Time.Testing;
using Preloading;
using Preloading.UI;
using Tolv.Initialization;
using Tolv.Time.Timer;
using Tolv.UI.Windows.Animations;

namespace Game.Tests.World;

/// <summary>The boot: the preload window loads the next scene once the game is loaded, whichever comes first, and goes when it has initialised.</summary>
public sealed class BootTests : IDisposable
{
    private sealed class Builder(string name, Action build) : ISceneBuilder
    {
        public string Name => name;
        public void Build(Scene scene) => build();
    }

    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
    private readonly GameHost _host;
    private GameInfo _gameInfo = null!;
    private GameObject _uiRoot = null!;
    private PreloadWindow _window = null!;
    private int _initialized;

    public BootTests()
    {
        _clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        // The builder only stores this lambda. The fields it assigns stay null until the scene is
        // loaded and stepped below.
        var preload = new Builder("Preload", () =>
        {
            var app = new GameObject("App");
            app.AddComponent<Tolv.Common.DontDestroyOnLoad>();
            app.AddComponent<TimerTicker>();
            _gameInfo = app.AddComponent<GameInfo>();
            _uiRoot = new GameObject("PreloadUI", rect: true);
            _uiRoot.AddComponent<Tolv.Common.DontDestroyOnLoad>();
            var windowGo = new GameObject("PreloadWindow", _uiRoot.Transform, rect: true);
            var background = windowGo.AddComponent<Image>();
            windowGo.AddComponent<InstantWindowAnimation>();
            _window = windowGo.AddComponent(new PreloadWindow { Background = background, Parent = _uiRoot });
        });
        var game = new Builder("Game", () =>
        {
            var go = new GameObject("Initializer");
            var initializer = go.AddComponent(new Initializer());
            go.AddComponent(new GameInfoInitializer { Initializer = initializer });
        });
        // Index 0 is the preload scene, which the constructor loads; the game scene is left for
        // the preload window to load.
        _host = new GameHost(new HeadlessBackend(_clock, _clock.Advance), new HostOptions { RethrowErrors = true, Scenes = [preload, game] });
        // The event is static, so Dispose must take the handler off again; otherwise this instance
        // would go on counting in later tests.
        Initializer.Initialized += OnInitialized;
        _host.LoadScene(0);
        _host.Step(0f);
    }

    public void Dispose()
    {
        Initializer.Initialized -= OnInitialized;
        _host.Dispose();
    }

    private void OnInitialized() => _initialized++;

    private void AddPreload() => new GameObject("Preload").AddComponent(new Preload { PreloadWindow = _window, GameInfo = _gameInfo });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_game_scene_loads_behind_the_window_once_the_game_is_loaded_and_the_window_then_goes(bool loadedFirst)
    {
        if (loadedFirst)
        {
            _gameInfo.Init(new StartingSavedData().GetData());
            AddPreload();
        }
        else
        {
            AddPreload();
            // Three seconds outlast the wait of about one second checked below, so a null Loading
            // here shows that time alone does not start the load.
            _host.StepSeconds(3, 1 / 30f);
            Assert.Null(_window.Loading);
            _gameInfo.Init(new StartingSavedData().GetData());
        }

        // Loading must begin between 0.9 s and 1.1 s after both the component and the game data
        // are present.
        _host.StepSeconds(0.9, 1 / 30f);
        Assert.Null(_window.Loading);
        _host.StepSeconds(0.2, 1 / 30f);
        Assert.NotNull(_window.Loading);
        Assert.Equal("Preload", SceneManager.ActiveScene.Name);

        // Held at 0.9, then 0.25 s and the 0.5 s fade to full cover before the scene activates.
        _host.StepSeconds(0.6, 1 / 30f);
        Assert.Equal("Preload", SceneManager.ActiveScene.Name);
        // This stretch runs from 1.7 s to 2.2 s. With loading begun at 1.0 s, the switch is due at
        // 1.0 + 0.25 + 0.5 = 1.75 s, inside it.
        _host.StepSeconds(0.5, 1 / 30f);
        Assert.Equal("Game", SceneManager.ActiveScene.Name);

        _host.StepSeconds(0.5, 1 / 30f);
        Assert.Equal(1, _initialized);
        Assert.True(_uiRoot.IsDestroyed, "The preload interface outlived the boot.");
        Assert.False(_gameInfo.IsDestroyed);
    }
}
