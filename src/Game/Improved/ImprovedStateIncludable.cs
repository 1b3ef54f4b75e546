using Engine;

namespace Game.Improved;

/// <summary>A world object that stands for an improvable item (an interaction place, a service place, a room's own level).</summary>
public abstract class ImprovedStateIncludable : Behaviour
{
    public abstract int Id { get; }

    public abstract ImprovedState? ImprovedState { get; protected set; }
}
