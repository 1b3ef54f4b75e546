using Engine;
using Tolv.Common;

namespace Tolv.Settings;

/// <summary>The player's settings, filled from the save at start-up and written back into it.</summary>
public class GameSettings : SingletonBehaviour<GameSettings>
{
    private const int _defaultFps = 60;

    /// <summary>True once the live settings have been filled; false again when they go with their scene.</summary>
    public static bool IsLoaded { get; private set; }

    public static event Action<GameSettings>? Loaded;

    /// <summary>Stored and saved; the game logic does not read it.</summary>
    public int FPS { get; set; }
    public bool IsMusicOn { get; set; }
    public bool IsSoundOn { get; set; }
    public bool IsAutoLanguage { get; set; }
    public SystemLanguage Language { get; set; }

    /// <summary>Takes the saved settings, or the defaults on a first start, and announces them.</summary>
    public void Init(GameSettingsData data)
    {
        if (data.IsInitialized)
            SetData(data);
        else
            SetDefaultData();
        IsLoaded = true;
        Loaded?.Invoke(this);
    }

    public void SetData(GameSettingsData data)
    {
        FPS = data.FPS;
        IsMusicOn = data.IsMusicOn;
        IsSoundOn = data.IsSoundOn;
        IsAutoLanguage = data.IsAutoLanguage;
        Language = (SystemLanguage)data.Langauge;
    }

    public void SetDefaultData()
    {
        FPS = _defaultFps;
        IsMusicOn = true;
        IsSoundOn = true;
        IsAutoLanguage = true;
        Language = Application.SystemLanguage;
    }

    public GameSettingsData GetData() => new()
    {
        IsInitialized = true,
        FPS = FPS,
        IsMusicOn = IsMusicOn,
        IsSoundOn = IsSoundOn,
        IsAutoLanguage = IsAutoLanguage,
        Langauge = (int)Language,
    };

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            IsLoaded = false;
        base.OnDestroy();
    }
}
