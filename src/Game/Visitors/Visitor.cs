using System.Numerics;
using Engine;
using Game.Ways;

namespace Game.Visitors;

/// <summary>The root of a visitor template: its mover and the state it keeps for life.</summary>
public class Visitor : Behaviour, IWayWalker<Visitor>
{
    private VisitorMovement _movement = null!;

    public VisitorMovement Movement { get => _movement; init => _movement = value; }

    public VisitorState State { get; } = new();

    protected override void Awake() => _movement ??= GetComponent<VisitorMovement>() ?? throw new InvalidOperationException($"{GameObject.Name} has no mover.");

    // How the ways walk a visitor: through its mover, the agent on when it is placed.
    event Action<Visitor> IWayWalker<Visitor>.Stopped
    {
        add => Movement.Stopped += value;
        remove => Movement.Stopped -= value;
    }

    void IWayWalker<Visitor>.WalkTo(Vector3 position) => Movement.Move(position);

    void IWayWalker<Visitor>.PlaceAt(Transform point) => Movement.SetPosition(point, true);
}
