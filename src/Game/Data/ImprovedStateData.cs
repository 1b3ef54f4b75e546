/*
 * Pairs an item's id with its upgrade data for saving.
 */
using Game.Improved.Data;

namespace Game.Data;

/// <summary>Saved improvable item.</summary>
public struct ImprovedStateData
{
    public int Id;
    public ImprovedStateUpgradeData Upgrade;
}
