using Engine;

namespace Game.Ways;

/// <summary>Where cars leave the street: a car that ends one of these ways goes back to the pool.</summary>
public class EndCompositeWays<TCar> : Behaviour where TCar : class, IWayDriver<TCar>
{
    private TypedMultipleCarsCompositeWay<TCar>[] _ways = [];

    public TypedMultipleCarsCompositeWay<TCar>[] Ways { init => _ways = value; }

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

    private void OnMoveEnded(TCar car)
    {
        LeftCount++;
        car.Destroy();
    }
}
