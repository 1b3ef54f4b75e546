using Engine;

namespace Tolv.Common.Selectable;

/// <summary>A tap target: sits on an object the tap ray can hit and announces each selection.</summary>
public class SelectableBehaviour : Behaviour, ISelectable
{
    public event Action? Selected;

    public void Select() => Selected?.Invoke();
}
