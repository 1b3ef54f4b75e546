using Game.Improved;

namespace Game.Selectable;

/// <summary>The item list of a room or box window: tells which item the player chose.</summary>
public interface IContentDisplay
{
    event Action<ImprovedState>? Selected;
}
