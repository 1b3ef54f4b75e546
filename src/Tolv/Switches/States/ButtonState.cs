using Engine.UI;

namespace Tolv.Switches.States;

/// <summary>A state that belongs to a button, such as whether the player can pay for it.</summary>
public class ButtonState : State
{
    private Button _button = null!;

    public Button Button { get => _button; init => _button = value; }
}
