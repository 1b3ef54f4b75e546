using Engine;
using Engine.UI;
using Game.Improved;
using Game.Selectable;
using Game.UI.Windows.Room;
using Tolv.Common.Currency;

namespace Game.UI.Windows.WashBox;

/// <summary>The list of a washing box's items, all shown at once; the first one is chosen whenever it is filled.</summary>
public class BoxContentDisplay : Behaviour, IContentDisplay
{
    private RoomContentItem[] _items = [];
    private ToggleGroup? _toggleGroup;
    private bool _isBound;

    /// <summary>The entries, made hidden by the layout: as many as the largest box has items.</summary>
    public RoomContentItem[] Items { get => _items; init => _items = value; }

    public ToggleGroup ToggleGroup { init => _toggleGroup = value; }

    public event Action<ImprovedState>? Selected;

    public void Init(ICurrency<double> money)
    {
        foreach (var item in _items)
            item.Init(money);
    }

    public void Set(IReadOnlyList<ImprovedState> items)
    {
        Bind();
        var count = Math.Min(items.Count, _items.Length);
        for (var i = 0; i < _items.Length; i++)
        {
            if (i < count)
                _items[i].Show(items[i]);
            else
                _items[i].Hide();
        }
        if (count > 0)
            _items[0].Select();
    }

    public void Disable()
    {
        _toggleGroup?.SetAllTogglesOff(sendCallback: false);
        foreach (var item in _items)
            item.Hide();
    }

    protected override void OnDestroy()
    {
        if (!_isBound)
            return;
        foreach (var item in _items)
            item.Selected -= OnItemSelected;
        _isBound = false;
    }

    private void Bind()
    {
        if (_isBound)
            return;
        foreach (var item in _items)
            item.Selected += OnItemSelected;
        _isBound = true;
    }

    private void OnItemSelected(RoomContentItem item)
    {
        if (item.ImprovedState is { } state)
            Selected?.Invoke(state);
    }
}
