using Engine;
using Tolv.Switches.Common;

namespace Tolv.Switches.States;

/// <summary>A boolean scene state: logic sets it, toggles show it.</summary>
public class State : Behaviour, IState
{
    private bool _isOn = true;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            _isOn = value;
            Changed?.Invoke(value);
        }
    }

    /// <summary>The starting value, as the designer sets it.</summary>
    public bool InitialIsOn { init => _isOn = value; }
}
