/*
 * Coordinates a list of tabs: when one raises Switched, SetActiveTab records it and sets the state
 * of every tab by comparing it with the chosen one. The subscriptions last from OnEnable to
 * OnDisable, which also turns all tabs off and forgets the choice. Each enabling therefore starts
 * at the first tab, unless one was set while the group was disabled.
 */
using Engine;

namespace Tolv.UI.Tabs;

/// <summary>Keeps exactly one of its tabs on while enabled, the first one unless another was chosen.</summary>
public class SwitchableTabs : Behaviour
{
    private List<SwitchableTabItem> _tabs = new();
    private SwitchableTabItem? _activeTab;
    private bool _isListening;

    public List<SwitchableTabItem> Tabs { init => _tabs = value; }

    public SwitchableTabItem? ActiveTab => _activeTab;

    public void SetActiveTab(SwitchableTabItem tab)
    {
        _activeTab = tab;
        // The comparison is by reference, so a tab outside the list turns all the listed ones off
        // and still becomes ActiveTab.
        foreach (var item in _tabs)
            item.SetState(ReferenceEquals(item, tab));
    }

    /// <exception cref="ArgumentOutOfRangeException">There is no tab at that index.</exception>
    public void SetActiveTab(int tabIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(tabIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(tabIndex, _tabs.Count);
        SetActiveTab(_tabs[tabIndex]);
    }

    public void InactiveAllTabs()
    {
        _activeTab = null;
        foreach (var item in _tabs)
            item.SetState(false);
    }

    protected override void OnEnable()
    {
        if (!_isListening)
        {
            foreach (var tab in _tabs)
                tab.Switched += SetActiveTab;
            _isListening = true;
        }
        // Applies a tab that was set before enabling; an empty list with no such tab leaves
        // nothing chosen.
        if (_activeTab is not null)
            SetActiveTab(_activeTab);
        else if (_tabs.Count > 0)
            SetActiveTab(_tabs[0]);
    }

    protected override void OnDisable()
    {
        if (_isListening)
        {
            foreach (var tab in _tabs)
                tab.Switched -= SetActiveTab;
            _isListening = false;
        }
        InactiveAllTabs();
    }
}
