using System.Collections;
using Engine;
using Engine.UI;
using Game.Core.World.Rooms;
using Game.Improved;
using Game.Selectable;
using Tolv.Common.Currency;

namespace Game.UI.Windows.Room;

/// <summary>
/// The list of a room's items. The room's own level shows and is chosen at once; its service places and content
/// follow over the next frames, three entries a frame, so a large room does not stall the opening window.
/// </summary>
public class RoomContentDisplay : Behaviour, IContentDisplay
{
    private const int ItemsPerFrame = 3;

    private RoomContentItem[] _items = [];
    private ToggleGroup? _toggleGroup;
    private RoomState? _room;
    private Coroutine? _showing;
    private bool _isBound;

    /// <summary>The entries, made hidden by the layout: as many as the largest room has items.</summary>
    public RoomContentItem[] Items { get => _items; init => _items = value; }

    public ToggleGroup ToggleGroup { init => _toggleGroup = value; }

    public bool IsLoaded { get; private set; }

    public event Action? Loaded;

    public event Action<ImprovedState>? Selected;

    public void Init(ICurrency<double> money)
    {
        foreach (var item in _items)
            item.Init(money);
    }

    public void Set(RoomState room)
    {
        Disable();
        Bind();
        _room = room;
        if (_items.Length == 0)
            return;
        _items[0].Show(room.Improvement);
        _items[0].Select();
        if (IsActiveAndEnabled)
            _showing = StartCoroutine(ShowRest(room));
    }

    /// <summary>Stops the filling and hides every entry.</summary>
    public void Disable()
    {
        if (_showing is not null)
            StopCoroutine(_showing);
        _showing = null;
        _toggleGroup?.SetAllTogglesOff(sendCallback: false);
        foreach (var item in _items)
        {
            if (item.GameObject.ActiveSelf)
                item.Hide();
        }
        IsLoaded = false;
        _room = null;
    }

    protected override void OnEnable()
    {
        if (_room is not null && !IsLoaded && _showing is null)
            _showing = StartCoroutine(ShowRest(_room));
    }

    protected override void OnDisable() => _showing = null;

    protected override void OnDestroy()
    {
        if (!_isBound)
            return;
        foreach (var item in _items)
            item.Selected -= OnItemSelected;
        _isBound = false;
    }

    private IEnumerator ShowRest(RoomState room)
    {
        yield return null;
        var index = 1;
        foreach (var place in room.Service)
        {
            if (index >= _items.Length)
                break;
            _items[index++].Show(place);
        }
        yield return null;
        var shownSinceWait = 0;
        foreach (var content in room.Content)
        {
            if (index >= _items.Length)
                break;
            // The wait after the service places already counts as this frame's wait.
            if (index % ItemsPerFrame == 0 && shownSinceWait > 0)
            {
                shownSinceWait = 0;
                yield return null;
            }
            _items[index++].Show(content);
            shownSinceWait++;
        }
        _showing = null;
        IsLoaded = true;
        Loaded?.Invoke();
    }

    private void Bind()
    {
        if (_isBound)
            return;
        foreach (var item in _items)
            item.Selected += OnItemSelected;
        _isBound = true;
    }

    private void OnItemSelected(RoomContentItem item)
    {
        if (item.ImprovedState is { } state)
            Selected?.Invoke(state);
    }
}
