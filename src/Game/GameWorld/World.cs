/*
 * Starts the world in two stages: Init binds the rooms to the game state, and the Initialized
 * event then loads the cars and after them the visitors. IsLoaded turns true once both loads have
 * returned.
 */
using Engine;
using Game.Core;
using Game.GameWorld.Washing;
using Game.Visitors;
using Tolv.Initialization;

namespace Game.GameWorld;

/// <summary>Binds the rooms at start and fills the world with cars and people once the scene has initialised.</summary>
public class World : Behaviour, IInitiation
{
    private TotalRooms? _totalRooms;
    private CarWashLoader _carWashLoader = null!;
    private VisitorLoader? _visitorLoader;
    private GameInfo? _gameInfo;
    private bool _isWaiting;

    public TotalRooms TotalRooms { init => _totalRooms = value; }
    public CarWashLoader CarWashLoader { init => _carWashLoader = value; }
    public VisitorLoader VisitorLoader { init => _visitorLoader = value; }
    public GameInfo GameInfo { init => _gameInfo = value; }

    /// <summary>The world has been filled.</summary>
    public bool IsLoaded { get; private set; }

    public void Init()
    {
        // A game state set on this component wins over the shared instance; with neither, Init
        // throws before anything is bound.
        var gameInfo = _gameInfo ?? GameInfo.Instance ?? throw new InvalidOperationException("The game state is missing.");
        _totalRooms?.Init(gameInfo.World.Business.Rooms);
        // A second Init while waiting binds the rooms again but must not subscribe twice, or the
        // world would be filled twice.
        if (_isWaiting)
            return;
        _isWaiting = true;
        Initializer.Initialized += OnInitialized;
    }

    protected override void OnDestroy()
    {
        if (_isWaiting)
            Initializer.Initialized -= OnInitialized;
        _isWaiting = false;
    }

    private void OnInitialized()
    {
        // Unsubscribing before the loads keeps a later Initialized event from filling the world
        // again.
        Initializer.Initialized -= OnInitialized;
        _isWaiting = false;
        _carWashLoader.Load();
        _visitorLoader?.Load();
        IsLoaded = true;
    }
}
