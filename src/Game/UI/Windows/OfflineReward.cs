namespace Game.UI.Windows;

/// <summary>The money earned while away, as it will be paid.</summary>
public sealed class OfflineReward
{
    public double Money { get; set; }
}
