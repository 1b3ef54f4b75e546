using Game.Core.Data;
using Game.Core.World;
using Game.Core.Purchasing;
using Tolv.Common;
using Tolv.Settings;

namespace Game.Core;

/// <summary>The root of all runtime state: built once from one save record, and able to give a fresh record at any time.</summary>
public sealed class GameInfo : SingletonBehaviour<GameInfo>
{
    // Kept when the scene has no settings component, so the player's settings survive the save.
    private GameSettingsData _settingsData;

    /// <summary>Raised once, when the state has been built.</summary>
    public event Action? Loaded;

    public bool IsLoaded { get; private set; }

    public SystemInfo SystemInfo { get; private set; } = null!;

    public GameSettings? Settings { get; private set; }

    public TutorialInfo TutorialInfo { get; private set; } = null!;

    public WorldState World { get; private set; } = null!;

    public OfflineEarnings OfflineEarnings { get; private set; } = null!;

    public Purchases Purchases { get; private set; } = null!;

    /// <summary>
    /// Builds the state once; later calls are ignored. <paramref name="pendingOfflineSeconds"/> is the time away
    /// the player was offered and had not collected when the record was saved.
    /// </summary>
    public void Init(GameInfoStateData stateData, double pendingOfflineSeconds = 0)
    {
        if (IsLoaded)
            return;
        InitData(stateData);
        OfflineEarnings.AddAbsence(pendingOfflineSeconds);
        IsLoaded = true;
        Loaded?.Invoke();
    }

    private void InitData(GameInfoStateData stateData)
    {
        Settings = GameSettings.Instance;
        SystemInfo = new SystemInfo(stateData.SystemInfo);
        _settingsData = stateData.Settings;
        Settings?.Init(stateData.Settings);
        TutorialInfo = new TutorialInfo(stateData.TutorialInfo);
        World = new WorldState(stateData.World);
        OfflineEarnings = new OfflineEarnings(stateData.OfflineEarnings);
        Purchases = new Purchases(stateData.Purchases);
    }

    /// <summary>A fresh record of the whole state, stamped with the moment of saving. Counts the play time up to now.</summary>
    public GameInfoStateData GetStateData()
    {
        if (!IsLoaded)
            throw new InvalidOperationException("The game state is not built yet.");
        return new GameInfoStateData
        {
            IsNew = false,
            SystemInfo = SystemInfo.GetStateData(),
            Settings = Settings?.GetData() ?? _settingsData,
            TutorialInfo = TutorialInfo.GetStateData(),
            World = World.GetStateData(),
            OfflineEarnings = OfflineEarnings.GetStateData(),
            Purchases = Purchases.GetStateData(),
        };
    }
}
