namespace Game.Core.World.Vehicles.Configs;

/// <summary>An upgradable component of a car; its bonus raises the car's rental price.</summary>
public sealed class CarComponentConfig
{
    public int Id;
    public string Name = "";
    public string Icon = "";
    public int StartLevel;
    public int MaximumLevel;
    public double Bonus;
    public double IncreaseBonus;
    public double UpgradePrice;
    public double CoefUpgradePrice;
}
