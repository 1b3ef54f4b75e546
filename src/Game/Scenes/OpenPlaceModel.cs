/*
 * Keeps a furniture object active only while its place is open: Awake hooks Show to OpenChanged of
 * whichever place was supplied and applies the current state, and OnDestroy unhooks it.
 */
using Engine;
using Game.GameWorld.Rooms.Service;
using Game.Interaction;

namespace Game.Scenes;

/// <summary>Shows the furniture of one purchasable place only while that place is open.</summary>
internal sealed class OpenPlaceModel : Behaviour
{
    private InteractionPlace? _place;
    private ServicePlace? _servicePlace;
    private GameObject _model = null!;
    private readonly Action<bool> _onOpenChanged;

    public OpenPlaceModel() => _onOpenChanged = Show;

    public InteractionPlace Place { init => _place = value; }
    public ServicePlace ServicePlace { init => _servicePlace = value; }
    public GameObject Model { init => _model = value; }

    protected override void Awake()
    {
        if (_place is not null)
            _place.OpenChanged += _onOpenChanged;
        if (_servicePlace is not null)
            _servicePlace.OpenChanged += _onOpenChanged;
        // Sets the starting state without waiting for an event. _place wins when both are set;
        // with neither, the model stays hidden.
        Show(_place?.IsOpen ?? _servicePlace?.IsOpen ?? false);
    }

    protected override void OnDestroy()
    {
        if (_place is not null)
            _place.OpenChanged -= _onOpenChanged;
        if (_servicePlace is not null)
            _servicePlace.OpenChanged -= _onOpenChanged;
    }

    /// <summary>
    /// The model must be supplied before Awake, which calls this at once.
    /// </summary>
    private void Show(bool isOpen) => _model.SetActive(isOpen);
}
