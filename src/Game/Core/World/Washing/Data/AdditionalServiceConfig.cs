namespace Game.Core.World.Washing.Data;

/// <summary>A service unlocked by served visitors; its bonus adds to a price multiplier.</summary>
public sealed class AdditionalServiceConfig
{
    public int Id;
    public string Icon = "";
    public string Name = "";
    public double Bonus;
    public int TargetVisitorsServed;
}
