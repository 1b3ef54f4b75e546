namespace Game.Core.World.Washing.Data;

/// <summary>One car wash: its price, build, consumption, additional services and washing boxes.</summary>
public sealed class CarWashConfig
{
    public int Id;
    public string Name = "";
    public string Description = "";
    public string Icon = "";
    public double BaseWashPrice;
    public bool IsOpen;
    public double BuildPrice;
    public int BuildTimeInSeconds;
    public int EnergyConsumption;
    public int WaterConsumption;
    public AdditionalServiceConfig[] AdditionalServices = [];

    // The name is the one stored data files have always used.
    public WashingBoxConfig[] WashinbBoxes = [];
}
