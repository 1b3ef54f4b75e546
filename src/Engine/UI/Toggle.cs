namespace Engine.UI;

/// <summary>
/// An on/off control. A tap flips it (in a group, a tap on an on toggle does nothing unless the group allows
/// switching off). <see cref="ValueChanged"/> is raised on every real change; the graphic shows while on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Raised with the new value after every change.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>The mark shown while on (its object is activated and deactivated).</summary>
    public Graphic? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.UnregisterToggle(this);
            _group = value;
            if (_group is not null && IsAlive && IsActiveAndEnabled)
            {
                _group.RegisterToggle(this);
                if (_isOn) _group.NotifyToggleOn(this);
            }
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>
    /// Switches the toggle on and raises <see cref="ValueChanged"/>(true) even when it was on already, so a list
    /// that selects its first entry again hears the selection again.
    /// </summary>
    public void SelectOn()
    {
        if (_isOn)
        {
            ValueChanged?.Invoke(true);
            return;
        }
        IsOn = true;
    }

    protected override void Awake()
    {
        base.Awake();
        ShowGraphic();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_group is not null)
        {
            _group.RegisterToggle(this);
            if (_isOn) _group.NotifyToggleOn(this, sendCallback: false);
        }
        ShowGraphic();
    }

    protected override void OnDisable()
    {
        _group?.UnregisterToggle(this);
        base.OnDisable();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !IsOn;
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        if (!value && _group is { AllowSwitchOff: false } g && g.IsRegistered(this) && g.OnlyOn(this))
            return; // a group that must keep one toggle on keeps this one
        _isOn = value;
        if (value && _group is not null && _group.IsRegistered(this)) _group.NotifyToggleOn(this, notify);
        ShowGraphic();
        if (notify) ValueChanged?.Invoke(_isOn);
    }

    private void ShowGraphic()
    {
        if (Graphic is { } g && g.GameObject != GameObject) g.GameObject.SetActive(_isOn);
    }
}
