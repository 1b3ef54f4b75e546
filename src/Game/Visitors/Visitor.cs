using Engine;

namespace Game.Visitors;

/// <summary>The root of a visitor template: its mover and the state it keeps for life.</summary>
public class Visitor : Behaviour
{
    private VisitorMovement _movement = null!;

    public VisitorMovement Movement { get => _movement; init => _movement = value; }

    public VisitorState State { get; } = new();

    protected override void Awake() => _movement ??= GetComponent<VisitorMovement>() ?? throw new InvalidOperationException($"{GameObject.Name} has no mover.");
}
