namespace Game.Ways;

/// <summary>A many-car way with a designer label.</summary>
public class TypedMultipleCarsCompositeWay<TCar> : MultipleCarsCompositeWay<TCar> where TCar : class, IWayDriver<TCar>
{
    private WayType _wayType;

    public WayType WayType { get => _wayType; init => _wayType = value; }
}
