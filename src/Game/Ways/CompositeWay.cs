using Engine;

namespace Game.Ways;

/// <summary>A car way made of spline segments driven one after another.</summary>
public abstract class CompositeWay<TCar> : Behaviour where TCar : class, IWayDriver<TCar>
{
    public event Action<TCar>? MoveEnded;

    public abstract void AddCar(TCar car);

    protected void OnMoveEnded(TCar car) => MoveEnded?.Invoke(car);
}
