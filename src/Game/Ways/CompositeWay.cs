using Engine;
using Game.Vehicles;

namespace Game.Ways;

/// <summary>A car way made of spline segments driven one after another.</summary>
public abstract class CompositeWay : Behaviour
{
    public event Action<CarMovement>? MoveEnded;

    public abstract void AddCar(CarMovement car);

    protected void OnMoveEnded(CarMovement car) => MoveEnded?.Invoke(car);
}
