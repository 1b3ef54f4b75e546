using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Turns the pointer (the mouse as one touch) into interface events. It runs every frame before Update, after the
/// canvases are laid out: it hit-tests the canvases (sort order, then hierarchy order; raycast targets, canvas
/// groups and masks respected) and calls the handler interfaces on components, bubbling to the nearest parent
/// that handles each event. A press that began over the world gives the interface no press, drag or click until
/// it is released, and a press that began over the interface is the interface's until released
/// (<see cref="IsPointerOverUI"/> tells the world which is which).
/// </summary>
public class EventSystem : Behaviour
{
    private readonly PointerEventData _data = new();
    private readonly List<GameObject> _entered = new();
    private readonly List<GameObject> _chain = new();
    private GameObject? _selected;
    private bool _pressActive;
    private bool _pressOnUI;
    private bool _overUI;
    private bool _releasedThisFrame;
    private Vector2 _lastPosition;
    // The last hit test: it is redone only when the pointer moved or the interface changed.
    private GameObject? _hit;
    private Vector2 _hitPosition;
    private (int, long) _hitVersion;
    private bool _hitValid;

    private sealed class EnabledSet
    {
        public EventSystem? Current;
    }

    /// <summary>The event system of the loaded scenes (the last one enabled).</summary>
    public static EventSystem? Current
    {
        get => Hosting.HostRuntime.Current.Get<EnabledSet>().Current;
        private set => Hosting.HostRuntime.Current.Get<EnabledSet>().Current = value;
    }

    /// <summary>
    /// For the world's input: while the pointer is held (and on the frame it is released), whether the press began over
    /// the interface; otherwise whether the pointer is over it now. A camera pans only when this is false.
    /// </summary>
    public static bool IsPointerOverUI => Current is { } es && es.IsActiveAndEnabled &&
        (es._pressActive || es._releasedThisFrame ? es._pressOnUI : es._overUI);

    /// <summary>Pixels the pointer must move from the press before a drag begins.</summary>
    public float PixelDragThreshold { get; set; } = 10f;

    /// <summary>Whether the pointer is over a raycast target of the interface now.</summary>
    public bool IsPointerOverGameObject() => _overUI;

    /// <summary>
    /// Whether the finger (a touch's <see cref="Engine.Input.Touch.FingerId"/>; the mouse is 0, and -1 means it too)
    /// is over a raycast target of the interface; false for a finger that is not on the screen.
    /// </summary>
    public bool IsPointerOverGameObject(int pointerId)
    {
        if (pointerId <= 0) return _overUI;
        for (var i = 0; i < Engine.Input.Input.TouchCount; i++)
        {
            var touch = Engine.Input.Input.GetTouch(i);
            if (touch.FingerId == pointerId) return CanvasSystem.Raycast(touch.Position) is not null;
        }
        return false;
    }

    public GameObject? CurrentSelectedGameObject => _selected is { IsDestroyed: false } ? _selected : null;

    /// <summary>The pointer as last processed.</summary>
    public PointerEventData Pointer => _data;

    protected override void OnEnable()
    {
        Current = this;
        CanvasSystem.EnsureRegistered();
        // The touch camera leaves the pointer alone while the interface owns it.
        Cameras.TouchCamera.PointerOverUI = static () => IsPointerOverUI;
    }

    protected override void OnDisable()
    {
        if (Current == this) Current = null;
        ClearEntered();
        _pressActive = false;
        _hitValid = false;
        _hit = null;
    }

    public void SetSelectedGameObject(GameObject? selected)
    {
        if (selected == _selected) return;
        var old = _selected;
        _selected = selected;
        if (old is { IsDestroyed: false }) ExecuteEvents.Execute(old, _data, ExecuteEvents.Deselect);
        if (selected is not null) ExecuteEvents.Execute(selected, _data, ExecuteEvents.Select);
    }

    internal void Process()
    {
        if (!IsActiveAndEnabled) return;
        var input = Engine.Input.Input.Enabled;
        var position = Engine.Input.Input.MousePosition;
        var down = input && Engine.Input.Input.GetMouseButtonDown(0);
        var up = Engine.Input.Input.GetMouseButtonUp(0);
        var held = Engine.Input.Input.GetMouseButton(0);

        _data.ResetUsed();
        _data.Delta = position - _lastPosition;
        _lastPosition = position;
        _data.Position = position;
        _data.ScrollDelta = Engine.Input.Input.MouseScrollDelta;

        var hit = PointerHit(position);
        _overUI = hit is not null;
        _data.PointerCurrentRaycast = hit;

        _releasedThisFrame = false;
        if (down)
        {
            _pressActive = true;
            _pressOnUI = hit is not null;
        }

        // A press over the world keeps the interface out of it until released; the hover waits too.
        var worldPress = _pressActive && !_pressOnUI;
        if (!worldPress) UpdateHover(hit);
        if (down) PressDown(hit);

        if (_pressActive && _pressOnUI)
        {
            if (held) ProcessDrag();
            if (up || !held) Release(hit);
        }
        else if (_pressActive && (up || !held))
        {
            _pressActive = false;
            _releasedThisFrame = true;
        }

        if (_data.ScrollDelta != 0 && hit is not null && !worldPress)
            ExecuteEvents.ExecuteHierarchy(hit, _data, ExecuteEvents.Scroll);
    }

    /// <summary>What the pointer is over, tested again only when it moved or something under the canvases changed.</summary>
    private GameObject? PointerHit(Vector2 position)
    {
        var version = CanvasSystem.InterfaceVersion;
        if (_hitValid && position == _hitPosition && version == _hitVersion && _hit is not { IsDestroyed: true }) return _hit;
        _hit = CanvasSystem.Raycast(position)?.GameObject;
        _hitPosition = position;
        _hitVersion = version;
        _hitValid = true;
        return _hit;
    }

    private void PressDown(GameObject? hit)
    {
        _data.PressPosition = _data.Position;
        _data.RawPointerPress = hit;
        _data.Dragging = false;
        _data.UseDragThreshold = true;
        if (hit is null)
        {
            _data.PointerPress = null;
            _data.PointerDrag = null;
            SetSelectedGameObject(null);
            return;
        }

        _data.EligibleForClick = true;
        var selectable = SelectableUnder(hit);
        SetSelectedGameObject(selectable);

        var pressed = ExecuteEvents.ExecuteHierarchy(hit, _data, ExecuteEvents.PointerDown)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        _data.PointerPress = pressed;
        _data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        if (_data.PointerDrag is not null) ExecuteEvents.Execute(_data.PointerDrag, _data, ExecuteEvents.InitializePotentialDrag);
    }

    private void ProcessDrag()
    {
        var drag = _data.PointerDrag;
        if (drag is null || drag.IsDestroyed) return;
        if (!_data.Dragging)
        {
            var moved = Vector2.Distance(_data.Position, _data.PressPosition);
            var threshold = _data.UseDragThreshold ? PixelDragThreshold : 0f;
            if (moved < threshold || (moved == 0 && threshold == 0)) return;
            _data.Dragging = true;
            ExecuteEvents.Execute(drag, _data, ExecuteEvents.BeginDrag);
            if (_data.PointerPress is not null && _data.PointerPress != drag)
            {
                // The drag belongs to a scroll view or slider above the pressed button: the press is let go, no click.
                ExecuteEvents.Execute(_data.PointerPress, _data, ExecuteEvents.PointerUp);
                _data.PointerPress = null;
            }
            _data.EligibleForClick = false;
            ExecuteEvents.Execute(drag, _data, ExecuteEvents.Drag);
            return;
        }
        if (_data.Delta != Vector2.Zero) ExecuteEvents.Execute(drag, _data, ExecuteEvents.Drag);
    }

    private void Release(GameObject? hit)
    {
        var pressed = _data.PointerPress;
        if (pressed is not null) ExecuteEvents.Execute(pressed, _data, ExecuteEvents.PointerUp);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        if (pressed is not null && pressed == clickHandler && _data.EligibleForClick)
        {
            _data.ClickCount++;
            ExecuteEvents.Execute(pressed, _data, ExecuteEvents.PointerClick);
        }
        if (_data.Dragging && _data.PointerDrag is not null) ExecuteEvents.Execute(_data.PointerDrag, _data, ExecuteEvents.EndDrag);
        _data.Dragging = false;
        _data.PointerPress = null;
        _data.PointerDrag = null;
        _data.RawPointerPress = null;
        _data.EligibleForClick = false;
        _pressActive = false;
        _releasedThisFrame = true;
        UpdateHover(hit);
    }

    // Enter and exit go to every object between the old and the new target and their common parent.
    private void UpdateHover(GameObject? hit)
    {
        if (_entered.Count > 0 && _entered[^1] == hit) return;
        _chain.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent) _chain.Add(t.GameObject);
        _chain.Reverse();

        var common = 0;
        while (common < _entered.Count && common < _chain.Count && _entered[common] == _chain[common]) common++;
        for (var i = _entered.Count - 1; i >= common; i--)
        {
            var gone = _entered[i];
            _entered.RemoveAt(i);
            ExecuteEvents.Execute(gone, _data, ExecuteEvents.PointerExit);
        }
        for (var i = common; i < _chain.Count; i++)
        {
            _entered.Add(_chain[i]);
            ExecuteEvents.Execute(_chain[i], _data, ExecuteEvents.PointerEnter);
        }
        _data.PointerEnter = hit;
    }

    private void ClearEntered()
    {
        for (var i = _entered.Count - 1; i >= 0; i--)
            if (!_entered[i].IsDestroyed) ExecuteEvents.Execute(_entered[i], _data, ExecuteEvents.PointerExit);
        _entered.Clear();
        _data.PointerEnter = null;
    }

    private static GameObject? SelectableUnder(GameObject hit)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Selectable>() is { IsActiveAndEnabled: true } s && s.IsInteractable()) return t.GameObject;
        return null;
    }
}
