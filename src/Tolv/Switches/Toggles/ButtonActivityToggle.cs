using Engine.UI;
using Tolv.Switches.Common;

namespace Tolv.Switches.Toggles;

/// <summary>Lets a button be pressed only while on; off greys it.</summary>
public class ButtonActivityToggle : TolvToggle
{
    private Selectable _button = null!;

    public Selectable Button { init => _button = value; }

    protected override void Change(bool isOn) => _button.Interactable = isOn;
}
