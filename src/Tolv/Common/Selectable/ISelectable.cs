namespace Tolv.Common.Selectable;

/// <summary>Something the player can tap in the world, and what reacts to the tap.</summary>
public interface ISelectable
{
    event Action Selected;

    void Select();
}
