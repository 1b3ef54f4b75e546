using Game.Improved.Data.Configs;

namespace Game.Core.World.Washing.Data;

/// <summary>One washing box; its first content item is the box's own level.</summary>
public sealed class WashingBoxConfig
{
    public int Id;
    public string Name = "";
    public string Description = "";
    public string Icon = "";
    public bool IsOpen;
    public int WashTime;
    public double BuildPrice;
    public int VisitorServicedCountForBuild;
    public int BuildTimeInSeconds;
    public ImprovedConfig[] Content = [];
}
