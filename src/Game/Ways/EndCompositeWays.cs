using Engine;
using Game.Vehicles;

namespace Game.Ways;

/// <summary>Where cars leave the street: a car that ends one of these ways goes back to the pool.</summary>
public class EndCompositeWays : Behaviour
{
    private TypedMultipleCarsCompositeWay[] _ways = [];

    public TypedMultipleCarsCompositeWay[] Ways { init => _ways = value; }

    /// <summary>Cars that have left the street since the start.</summary>
    public int LeftCount { get; private set; }

    protected override void Awake()
    {
        foreach (var way in _ways)
            way.MoveEnded += OnMoveEnded;
    }

    protected override void OnDestroy()
    {
        foreach (var way in _ways)
            way.MoveEnded -= OnMoveEnded;
    }

    private void OnMoveEnded(CarMovement car)
    {
        LeftCount++;
        car.Destroy();
    }
}
