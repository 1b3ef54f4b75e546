namespace Engine.UI;

/// <summary>
/// Base of the controls: interactable flag (and the canvas groups above), colour transition of a target graphic,
/// and a press feel that shrinks the control a little while it is held (drawn and hit, the transform untouched, so
/// scale tweens on it keep working).
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private bool _pointerDown;
    private bool _pointerInside;
    private float _visualScale = 1f;
    private float _tintProgress = 1f;
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) _pointerDown = false;
            RefreshState(instant: false);
        }
    }

    /// <summary>The graphic tinted by the transition; the image on the object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Colour transitions on or off.</summary>
    public bool ColorTransition { get; set; } = true;

    /// <summary>The size while pressed, as a fraction (1: no press feel).</summary>
    public float PressScale { get; set; } = 0.95f;

    /// <summary>Seconds the press feel takes to settle.</summary>
    public float PressScaleTime { get; set; } = 0.06f;

    public SelectionState CurrentState { get; private set; } = SelectionState.Normal;

    /// <summary>The press feel's current factor.</summary>
    public float VisualScale => _visualScale;

    public bool IsPressed => _pointerDown && IsInteractable();

    /// <summary>Interactable itself, enabled, and allowed by every canvas group above.</summary>
    public bool IsInteractable() => _interactable && Enabled && CanvasGroup.AllowsInteraction(GameObject);

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnEnable() => RefreshState(instant: true);

    protected override void OnDisable()
    {
        _pointerDown = false;
        _pointerInside = false;
        _visualScale = 1f;
        CurrentState = SelectionState.Normal;
        if (TargetGraphic is { } g) g.TransitionTint = Color.White;
    }

    protected override void Update()
    {
        RefreshState(instant: false);
        var dt = Time.UnscaledDeltaTime;
        if (_tintProgress < 1f)
        {
            var fade = Colors.FadeDuration;
            _tintProgress = fade <= 0 ? 1f : MathF.Min(1f, _tintProgress + dt / fade);
            ApplyTint();
        }
        var target = IsPressed ? PressScale : 1f;
        if (_visualScale != target)
        {
            var step = PressScaleTime <= 0 ? 1f : dt / PressScaleTime * MathF.Abs(1f - PressScale);
            _visualScale = MathF.Abs(target - _visualScale) <= step ? target : _visualScale + MathF.Sign(target - _visualScale) * step;
            MarkInterfaceChanged();
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        _pointerDown = true;
        RefreshState(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pointerDown = false;
        RefreshState(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        RefreshState(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        RefreshState(instant: false);
    }

    private void RefreshState(bool instant)
    {
        var state = !IsInteractable() ? SelectionState.Disabled
            : _pointerDown ? SelectionState.Pressed
            : _pointerInside ? SelectionState.Highlighted
            : SelectionState.Normal;
        if (state == CurrentState && !instant) return;
        CurrentState = state;
        if (!ColorTransition)
        {
            if (TargetGraphic is { } g) g.TransitionTint = Color.White;
            return;
        }
        _tintFrom = TargetGraphic?.TransitionTint ?? Color.White;
        _tintTo = Colors.For(state);
        _tintProgress = instant ? 1f : 0f;
        ApplyTint();
    }

    private void ApplyTint()
    {
        if (TargetGraphic is { } g) g.TransitionTint = Color.Lerp(_tintFrom, _tintTo, _tintProgress);
    }
}
