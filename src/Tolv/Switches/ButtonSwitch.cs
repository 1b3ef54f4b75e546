using Engine.UI;

namespace Tolv.Switches;

/// <summary>A switch that belongs to a button; others decide when it is on.</summary>
public class ButtonSwitch : Switch
{
    private Button _button = null!;

    public Button Button { get => _button; init => _button = value; }
}
