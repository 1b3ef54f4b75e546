using Game.Improved;

namespace Game.Selectable;

/// <summary>A tap on the fleet's parking: opens the fleet window on its tab; the camera stays.</summary>
public class FleetSelectable : SelectableGroup
{
    private int _tabIndex;
    private ISelectionWindow<int>? _fleetWindow;

    public int TabIndex { init => _tabIndex = value; }
    public ISelectionWindow<int>? FleetWindow { init => _fleetWindow = value; }

    public override void Select()
    {
        _fleetWindow?.Open(_tabIndex);
        OnSelected();
    }
}
