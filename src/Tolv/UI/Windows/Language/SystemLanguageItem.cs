/*
 * A click turns this item's switch on and raises Selected, which LanguageWindow answers by turning
 * automatic language on and refreshing its items.
 */
using Engine;
using Tolv.Switches;

namespace Tolv.UI.Windows.Language;

/// <summary>The language window's item that follows the device's language.</summary>
public class SystemLanguageItem : Behaviour
{
    private ButtonSwitch _selectButton = null!;
    private bool _isBound;

    public ButtonSwitch SelectButton { get => _selectButton; init => _selectButton = value; }

    public event Action? Selected;

    protected override void Awake()
    {
        _selectButton.Button.Clicked += Select;
        _isBound = true;
    }

    protected override void OnDestroy()
    {
        if (_isBound)
            _selectButton.Button.Clicked -= Select;
        _isBound = false;
    }

    public void Select()
    {
        // The switch is set before the event, so it turns on even with no listener, and a
        // listener's SetSelection has the last word.
        _selectButton.SetState(true);
        Selected?.Invoke();
    }

    public void SetSelection(bool isSelected) => _selectButton.SetState(isSelected);
}
