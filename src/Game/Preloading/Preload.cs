/*
 * Sets the frame pacing and then starts the preload window's scene load, at once if the saved game
 * is ready or else on its Loaded event. The pending subscription is remembered so that it can be
 * removed on either path.
 */
using Engine;
using Game.Core;
using Preloading.UI;

namespace Preloading;

/// <summary>Starts loading the game scene once the saved game is loaded.</summary>
public class Preload : Behaviour
{
    private PreloadWindow _preloadWindow = null!;
    private GameInfo? _gameInfo;
    private GameInfo? _subscribed;

    public PreloadWindow PreloadWindow { init => _preloadWindow = value; }
    public GameInfo GameInfo { init => _gameInfo = value; }

    protected override void Awake()
    {
        Application.VSyncCount = 0;
        Application.TargetFrameRate = 60;
        // An assigned game state wins over the shared instance; with neither, startup stops here.
        var gameInfo = _gameInfo ?? GameInfo.Instance ?? throw new InvalidOperationException("The game state is missing.");
        if (gameInfo.IsLoaded)
        {
            Load();
            return;
        }
        _subscribed = gameInfo;
        gameInfo.Loaded += OnLoaded;
    }

    protected override void OnDestroy()
    {
        // Null when no wait was needed or it is already over.
        if (_subscribed is not null)
            _subscribed.Loaded -= OnLoaded;
        _subscribed = null;
    }

    public void Load() => _preloadWindow.Load();

    private void OnLoaded()
    {
        _subscribed!.Loaded -= OnLoaded;
        _subscribed = null;
        Load();
    }
}
