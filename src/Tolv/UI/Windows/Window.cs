using Engine;
using Engine.UI;
using Tolv.UI.Windows.Animations.Common;

namespace Tolv.UI.Windows;

/// <summary>A pop-up screen with a four-state life and one opening and closing animation on its object.</summary>
public class Window : Behaviour
{
    private IWindowAnimation? _windowAnimation;
    private WindowActivity? _windowActivity;
    private Button[] _closeButtons = [];
    private bool _isBound;

    public StateWindow State { get; private set; } = StateWindow.Close;

    /// <summary>While true, <see cref="Close"/> does nothing, and the close buttons that only close are hidden.</summary>
    public bool IsLocked
    {
        get => _isLocked;
        set
        {
            _isLocked = value;
            // A button that would do nothing is not shown: a held window offers no way out it does not honour.
            foreach (var button in _closeButtons)
            {
                if (button.GameObject.GetComponent<CloseWindowButton>() is not null)
                    button.GameObject.SetActive(!value);
            }
        }
    }

    private bool _isLocked;

    /// <summary>The list of open windows; the live one when not set.</summary>
    public WindowActivity WindowActivity { init => _windowActivity = value; }

    /// <summary>Buttons that close the window.</summary>
    public Button[] CloseButtons { init => _closeButtons = value; }

    public event Action<Window>? Opening;
    public event Action<Window>? Opened;
    public event Action<Window>? Closing;
    public event Action<Window>? Closed;

    protected override void Awake() => BindCloseButtons();

    protected override void OnDestroy()
    {
        if (!_isBound)
            return;
        foreach (var button in _closeButtons)
            button.Clicked -= Close;
        _isBound = false;
    }

    public virtual void Open()
    {
        BindCloseButtons();
        State = StateWindow.Opening;
        Opening?.Invoke(this);
        GetWindowAnimation().Open(OnOpened);
        (_windowActivity ?? WindowActivity.Instance)?.Add(this);
    }

    public virtual void Close()
    {
        if (IsLocked)
            return;
        State = StateWindow.Closing;
        Closing?.Invoke(this);
        GetWindowAnimation().Close(OnClosed);
    }

    public IWindowAnimation GetWindowAnimation()
    {
        if (_windowAnimation is not null)
            return _windowAnimation;
        foreach (var component in GameObject.GetComponents<Component>())
        {
            if (component is not IWindowAnimation animation)
                continue;
            _windowAnimation = animation;
            return animation;
        }
        throw new InvalidOperationException($"Window '{GameObject.Name}' has no window animation on its object.");
    }

    // A window that is first opened while still inactive binds its buttons then.
    private void BindCloseButtons()
    {
        if (_isBound)
            return;
        foreach (var button in _closeButtons)
            button.Clicked += Close;
        _isBound = true;
    }

    private void OnOpened()
    {
        State = StateWindow.Open;
        Opened?.Invoke(this);
    }

    private void OnClosed()
    {
        State = StateWindow.Close;
        Closed?.Invoke(this);
    }
}
