namespace Game.Core.World.Data;

/// <summary>Saved extra parking places of the fleet.</summary>
public struct FleetSizeStateData
{
    public int BonusPlaces;
    public int SoftCurrencyPlaces;
    public int HardCurrencyPlaces;
}
