namespace Tolv.Common.Selectable;

/// <summary>Selects itself whenever another target is selected, so several tap targets stand for one object.</summary>
public class SelectableMediator : SelectableBehaviour
{
    private SelectableBehaviour? _selectable;

    public SelectableBehaviour? Selectable { init => _selectable = value; }

    protected override void Awake()
    {
        if (_selectable is not null)
            _selectable.Selected += Select;
    }

    protected override void OnDestroy()
    {
        if (_selectable is not null)
            _selectable.Selected -= Select;
    }
}
