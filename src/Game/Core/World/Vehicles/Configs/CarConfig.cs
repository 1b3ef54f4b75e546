namespace Game.Core.World.Vehicles.Configs;

/// <summary>One car model: shop price, rental and selling prices and its upgradable components.</summary>
public sealed class CarConfig
{
    public int Id;
    public string Name = "";
    public string Icon = "";
    public double BuyPrice;
    public double RentalPrice;
    public double SellingPrice;
    public CarComponentConfig[] Components = [];
}
