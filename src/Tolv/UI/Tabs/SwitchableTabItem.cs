using Engine.UI;
using Tolv.Switches;

namespace Tolv.UI.Tabs;

/// <summary>One tab of a group: on while it is the chosen one.</summary>
public class SwitchableTabItem : Switch
{
    private Button _button = null!;
    private bool _isBound;

    public Button Button { init => _button = value; }

    /// <summary>Raised when the player chooses this tab.</summary>
    public event Action<SwitchableTabItem>? Switched;

    protected override void Awake()
    {
        _button.Clicked += SelectTab;
        _isBound = true;
    }

    protected override void OnDestroy()
    {
        if (_isBound)
            _button.Clicked -= SelectTab;
        _isBound = false;
    }

    public void SelectTab()
    {
        SetState(true);
        Switched?.Invoke(this);
    }
}
