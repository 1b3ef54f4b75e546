using System.Numerics;
using Engine;
using Engine.UI;
using Game.Selectable;
using Tolv.UI.Buttons;
using UiSelectable = Engine.UI.Selectable;

namespace Game.UI.Hover;

/// <summary>
/// What the mouse is over, for a desktop player: the pointer becomes a hand over a control that can be used and over
/// a car wash, box or room that can be tapped, and a control that cannot be used says what it lacks beside the
/// pointer. The interface part reads the event system's pointer-over result; the street is looked up only when the
/// pointer moves over it.
/// </summary>
public class PointerHover : Behaviour
{
    private static readonly Vector2 _hintOffset = new(28, -28);
    // A hint is a new text each time it is asked for: four times a second is enough to follow the money.
    private const float _hintSeconds = 0.25f;

    private EventSystem _eventSystem = null!;
    private TapOnField _tap = null!;
    private RectTransform _canvas = null!;
    private RectTransform _hint = null!;
    private Label _hintLabel = null!;
    private GameObject? _hovered;
    private UiSelectable? _control;
    private IHoverHint? _hintSource;
    private string? _shownHint;
    private Vector2 _lastPointer = new(float.NaN);
    private Vector4 _lastView = new(float.NaN);
    private bool _wasOverInterface;
    private bool _overStreetSelectable;
    private readonly StreetHighlight _highlight = new();
    private float _sinceHint;

    public EventSystem EventSystem { init => _eventSystem = value; }
    public TapOnField TapOnField { init => _tap = value; }

    /// <summary>The canvas the hint stands on, and the hint's panel and text.</summary>
    public RectTransform Canvas { init => _canvas = value; }
    public RectTransform Hint { get => _hint; init => _hint = value; }
    public Label HintLabel { get => _hintLabel; init => _hintLabel = value; }

    /// <summary>The car wash, box or room drawn lighter because the pointer is over it, if any.</summary>
    public GameObject? Highlighted => _highlight.Root;

    /// <summary>Whether the pointer shows a hand now.</summary>
    public bool IsHand { get; private set; }

    protected override void OnDisable()
    {
        Application.PointerHand = false;
        IsHand = false;
        _highlight.Clear();
        ShowHint(null);
    }

    protected override void LateUpdate()
    {
        var pointer = Engine.Input.Input.MousePosition;
        var hovered = _eventSystem.Pointer.PointerEnter;
        _sinceHint += Time.UnscaledDeltaTime;
        var isNew = !ReferenceEquals(hovered, _hovered);
        if (isNew)
        {
            _hovered = hovered;
            FindControl(hovered);
        }

        var hand = _control is { } control && control.IsActiveAndEnabled && control.IsInteractable();
        // The street under a still pointer changes when the camera moves (keys, flights) or a window goes away.
        var overInterface = _eventSystem.IsPointerOverGameObject();
        var view = View();
        if (overInterface)
        {
            _overStreetSelectable = false;
            _highlight.Clear();
        }
        else if (pointer != _lastPointer || _wasOverInterface || view != _lastView)
        {
            var selectable = _tap.SelectableAt(pointer);
            _overStreetSelectable = selectable is not null;
            _highlight.Show(selectable);
        }
        _lastPointer = pointer;
        _lastView = view;
        _wasOverInterface = overInterface;
        IsHand = hand || _overStreetSelectable;
        Application.PointerHand = IsHand;

        if (isNew || _sinceHint >= _hintSeconds)
        {
            _sinceHint = 0;
            ShowHint(_control is { } shown && shown.IsActiveAndEnabled ? _hintSource?.HoverHint : null);
        }
        if (_shownHint is not null)
            PlaceHint(pointer);
    }

    private Vector4 View()
    {
        if (_tap.ViewCamera is not { } camera)
            return Vector4.Zero;
        var at = camera.Transform.Position;
        return new Vector4(at, camera.OrthographicSize);
    }

    // The control is the nearest selectable at or above what the pointer is over; its hint, if it gives one, beside it.
    private void FindControl(GameObject? hovered)
    {
        _control = null;
        _hintSource = null;
        for (var at = hovered?.Transform; at is not null && _control is null; at = at.Parent)
        {
            _control = at.GameObject.GetComponent<UiSelectable>();
            if (_control is not null)
                _hintSource = at.GameObject.GetComponent<IHoverHint>();
        }
    }

    private void ShowHint(string? text)
    {
        if (text == _shownHint)
            return;
        _shownHint = text;
        _hint.GameObject.SetActive(text is not null);
        if (text is not null)
            _hintLabel.Text = text;
    }

    // Beside the pointer, kept inside the canvas.
    private void PlaceHint(Vector2 pointer)
    {
        var world = _canvas.GetWorldRect();
        var scale = _canvas.Size.X <= 0 ? 1f : world.Width / _canvas.Size.X;
        var size = _hint.SizeDelta;
        var at = (pointer - new Vector2(world.X, world.Y)) / scale + _hintOffset;
        at.X = Math.Clamp(at.X, 0, MathF.Max(0, _canvas.Size.X - size.X));
        at.Y = Math.Clamp(at.Y, size.Y, MathF.Max(size.Y, _canvas.Size.Y));
        _hint.AnchoredPosition = at;
    }
}
