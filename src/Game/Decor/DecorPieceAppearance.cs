/*
 * Turns selection and level events of one item into the visibility of its content object and the
 * look of its pieces. The item's state may not exist yet when this object wakes, so TryBind
 * fetches it from the selector and is retried on initialisation, on selection changes and in
 * SetActive. Once bound, the state is kept for good, and the level is listened to only while the
 * object is enabled. Pieces show the current level when settled and the next one while selected.
 */
using Engine;
using Game.Improved;
using Tolv.Common.Values;
using Tolv.Initialization;
using Game.Selectable;

namespace Game.Decor;

/// <summary>
/// The decoration of a purchasable item: shown once the item is open, previewed while a closed item is selected,
/// its pieces following the level (the next level while selected).
/// </summary>
public class DecorPieceAppearance : Behaviour
{
    private ImprovedPlaceSelector _selector = null!;
    private GameObject _content = null!;
    private DecorPiece[] _decorPieces = [];
    private bool _isSelect;
    private ImprovedState? _state;
    /// <summary>
    /// True between OnEnable and OnDisable. It tells TryBind whether it must subscribe to the level
    /// itself or leave that to the next OnEnable.
    /// </summary>
    private bool _isListening;
    private bool _isWaiting;
    /// <summary>
    /// Both delegates are made once, so that repeated enabling and disabling reuses them.
    /// </summary>
    private readonly Action<int> _onLevelChanged;
    private readonly Action _onInitialized;

    public DecorPieceAppearance()
    {
        _onLevelChanged = OnLevelChanged;
        _onInitialized = OnInitialized;
    }

    public ImprovedPlaceSelector Selector { init => _selector = value; }
    public GameObject Content { init => _content = value; }
    public DecorPiece[] DecorPieces { init => _decorPieces = value; }

    public event Action<bool>? Selected;

    public bool IsSelect
    {
        get => _isSelect;
        private set
        {
            if (_isSelect == value)
                return;
            _isSelect = value;
            Selected?.Invoke(value);
        }
    }

    /// <summary>
    /// An unbound item counts as closed. Where this is true the state is set, which is why the
    /// callers may use Level! after it.
    /// </summary>
    public bool IsOpen => _state?.IsOpen ?? false;

    private IValue<int>? Level => _state?.Upgrade.Level;

    /// <summary>Shows the settled decoration of an open item and hides that of a closed one.</summary>
    public void SetActive()
    {
        TryBind();
        _content.SetActive(IsOpen);
        if (IsOpen)
            SetPieces(false, Level!.Value);
    }

    protected override void Awake()
    {
        // The item is bound with its room, which may come after this object is created.
        if (TryBind())
            _content.SetActive(IsOpen);
        else
            _content.SetActive(false);
        // Waiting starts only while the state is missing, and the flag keeps the handler from
        // being added twice.
        if (_state is null && !_isWaiting)
        {
            Initializer.Initialized += _onInitialized;
            _isWaiting = true;
        }
    }

    protected override void OnEnable()
    {
        _selector.Selected += OnSelected;
        _selector.Deselected += OnDeselected;
        _isListening = true;
        ListenLevel();
    }

    protected override void OnDisable()
    {
        _selector.Selected -= OnSelected;
        _selector.Deselected -= OnDeselected;
        // The state may still be missing here, and then no level handler was added.
        if (_state is not null)
            _state.Upgrade.Level.ValueChanged -= _onLevelChanged;
        _isListening = false;
    }

    protected override void OnDestroy() => StopWaiting();

    private bool TryBind()
    {
        if (_state is not null)
            return true;
        _state = _selector.ImprovedState;
        if (_state is null)
            return false;
        StopWaiting();
        // When the state arrives after OnEnable, that call found no level to listen to, so the
        // subscription is made up for here.
        if (_isListening)
            ListenLevel();
        return true;
    }

    private void ListenLevel()
    {
        if (_state is not null)
            _state.Upgrade.Level.ValueChanged += _onLevelChanged;
    }

    private void StopWaiting()
    {
        if (!_isWaiting)
            return;
        Initializer.Initialized -= _onInitialized;
        _isWaiting = false;
    }

    private void OnInitialized()
    {
        // If the state is still missing, the handler stays subscribed and the next Initialized
        // event tries again.
        if (TryBind())
            _content.SetActive(IsOpen);
    }

    private void OnSelected()
    {
        if (!TryBind())
            return;
        if (!IsOpen)
            _content.SetActive(true);
        IsSelect = true;
        // A closed item at level 0 previews level 1; an open one at level 3 previews level 4.
        SetPieces(true, Level!.Value + 1);
    }

    private void OnDeselected()
    {
        // Cleared before the binding test, so that the selection ends even when there is no state
        // to show.
        IsSelect = false;
        if (!TryBind())
            return;
        if (IsOpen)
            SetPieces(false, Level!.Value);
        else
            _content.SetActive(false);
    }

    private void OnLevelChanged(int level)
    {
        if (IsSelect)
        {
            // An upgrade bought while selected moves the preview on: when the level becomes 3, the
            // pieces show 4.
            SetPieces(true, level + 1);
            return;
        }
        // Bought while not selected (a finished timed step, a reward): show what was bought.
        if (!IsOpen)
            return;
        _content.SetActive(true);
        SetPieces(false, level);
    }

    private void SetPieces(bool isSelect, int level)
    {
        foreach (var piece in _decorPieces)
            piece.SetLevel(isSelect, level);
    }
}
