using Engine;
using Engine.UI;
using Game.Improved;
using Game.Selectable;
using Tolv.Common.Currency;

namespace Game.UI.Windows.Room;

/// <summary>A list of item entries made hidden by the layout; it tells which item the player chose.</summary>
public abstract class ContentItemList : Behaviour, IContentDisplay
{
    private RoomContentItem[] _items = [];
    private ToggleGroup? _toggleGroup;
    private bool _isBound;

    /// <summary>The entries: as many as the largest box or room has items.</summary>
    public RoomContentItem[] Items { get => _items; init => _items = value; }

    public ToggleGroup ToggleGroup { init => _toggleGroup = value; }

    public event Action<ImprovedState>? Selected;

    protected ToggleGroup? Group => _toggleGroup;

    public void Init(ICurrency<double> money)
    {
        foreach (var item in _items)
            item.Init(money);
    }

    protected override void OnDestroy()
    {
        if (!_isBound)
            return;
        foreach (var item in _items)
            item.Selected -= OnItemSelected;
        _isBound = false;
    }

    /// <summary>Listens to the entries; done once, at the first filling.</summary>
    protected void Bind()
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
