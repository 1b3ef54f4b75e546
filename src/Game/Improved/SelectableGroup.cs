/*
 * Routes the Selected event of each listed target into the abstract Select; a subclass has to
 * raise the group's own events there through OnSelected or OnDeselected.
 */
using Engine;
using Tolv.Common.Selectable;

namespace Game.Improved;

/// <summary>A group of tap targets that stand for one selection: selecting any member selects the group.</summary>
public abstract class SelectableGroup : Behaviour
{
    private List<SelectableBehaviour> _selectableCollection = [];

    public event Action? Selected;

    public event Action? Deselected;

    public List<SelectableBehaviour> SelectableCollection { init => _selectableCollection = value; }

    public abstract void Select();

    protected override void Awake()
    {
        foreach (var selectable in _selectableCollection)
            selectable.Selected += Select;
    }

    protected override void OnDestroy()
    {
        // Walks the same list as Awake, so a target dropped from it in between would keep calling
        // Select.
        foreach (var selectable in _selectableCollection)
            selectable.Selected -= Select;
    }

    protected void OnSelected() => Selected?.Invoke();

    protected void OnDeselected() => Deselected?.Invoke();
}
