/*
 * Carries the saved state into GameInfo.Init and back out through GameInfo.GetStateData.
 */
using Game.Core.World.Data;
using Game.Core.Purchasing.Data;
using Tolv.Settings;

namespace Game.Core.Data;

/// <summary>Root of the save record tree.</summary>
public struct GameInfoStateData
{
    /// <summary>
    /// GameInfo.GetStateData sets this to false, and GameInfo.Init does not read it.
    /// </summary>
    public bool IsNew;
    public SystemInfoStateData SystemInfo;
    public GameSettingsData Settings;
    public TutorialInfoStateData TutorialInfo;
    public WorldStateData World;
    public OfflineEarningsStateData OfflineEarnings;
    public PurchasesStateData Purchases;
}
