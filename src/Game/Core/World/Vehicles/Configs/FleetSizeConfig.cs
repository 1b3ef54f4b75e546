namespace Game.Core.World.Vehicles.Configs;

/// <summary>Parking places of the fleet and the prices of further places.</summary>
public sealed class FleetSizeConfig
{
    public static readonly string Path = "Game/Configs/FleetSizeConfig";

    public int Places { get; init; }
    public double SoftCurrencyPrice { get; init; }
    public double SoftCurrencyCoefPrice { get; init; }
    public int HardCurrencyPrice { get; init; }
    public int HardCurrencyIncreasePrice { get; init; }
}
