/*
 * Runs the scene's Initializer from Awake when GameInfo is already loaded, and otherwise from its
 * Loaded event, dropping the subscription when that fires or the object is destroyed.
 */
using Engine;
using Tolv.Initialization;

namespace Game.Core;

/// <summary>Starts the game scene's initialisation once the root state is loaded.</summary>
public class GameInfoInitializer : Behaviour
{
    private Initializer _initializer = null!;
    private GameInfo? _gameInfo;
    private GameInfo? _subscribed;

    public Initializer Initializer { init => _initializer = value; }
    public GameInfo GameInfo { init => _gameInfo = value; }

    protected override void Awake()
    {
        var gameInfo = _gameInfo ?? GameInfo.Instance ?? throw new InvalidOperationException("The game state is missing.");
        // Loaded is raised only once, so a subscription made after loading would never start the
        // scene.
        if (gameInfo.IsLoaded)
        {
            _initializer.Init();
            return;
        }
        _subscribed = gameInfo;
        gameInfo.Loaded += OnLoaded;
    }

    protected override void OnDestroy()
    {
        // Null when Awake never subscribed or OnLoaded has already unsubscribed.
        if (_subscribed is not null)
            _subscribed.Loaded -= OnLoaded;
        _subscribed = null;
    }

    private void OnLoaded()
    {
        _subscribed!.Loaded -= OnLoaded;
        _subscribed = null;
        _initializer.Init();
    }
}
