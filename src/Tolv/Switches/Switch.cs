using Tolv.Switches.Common;
using Tolv.Switches.States;

namespace Tolv.Switches;

/// <summary>A state that others switch.</summary>
public class Switch : State, ISwitch
{
    public virtual void SetState(bool isOn) => IsOn = isOn;
}
