using Tolv.Time.Timer.Data;

namespace Game.Improved.Data;

/// <summary>Saved level and upgrade timer of an improvable item.</summary>
public struct ImprovedStateUpgradeData
{
    public int Level;
    public TimerData UpgradeTimer;
}
