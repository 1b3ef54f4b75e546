/*
 * Hooks its button's click in Awake and unhooks it in OnDestroy; each click inverts IsOn through
 * SetState.
 */
using Engine.UI;

namespace Tolv.Switches;

/// <summary>A switch that its button flips at every click.</summary>
public class ClickerSwitch : Switch
{
    private Button _button = null!;
    /// <summary>
    /// Guards OnDestroy, which would otherwise touch the button even if Awake never ran.
    /// </summary>
    private bool _isBound;

    public Button Button { get => _button; init => _button = value; }

    protected override void Awake()
    {
        _button.Clicked += Click;
        _isBound = true;
    }

    protected override void OnDestroy()
    {
        if (_isBound)
            _button.Clicked -= Click;
        _isBound = false;
    }

    public void Click() => SetState(!IsOn);
}
