using Tolv.Common;

namespace Tolv.Settings;

/// <summary>The player's settings, filled from the save at start-up and written back into it.</summary>
public class GameSettings : SingletonBehaviour<GameSettings>
{
    private const int _defaultFps = 60;

    // Whether one game has loaded its settings, and who waits for them.
    private sealed class Run
    {
        public bool IsLoaded;
        public Action<GameSettings>? Loaded;
    }

    private static Run State => Engine.Hosting.HostRuntime.Current.Get<Run>();

    /// <summary>True once the settings have been filled in this run.</summary>
    public static bool IsLoaded
    {
        get => State.IsLoaded;
        private set => State.IsLoaded = value;
    }

    public static event Action<GameSettings>? Loaded
    {
        add => State.Loaded += value;
        remove => State.Loaded -= value;
    }

    /// <summary>Stored and saved; the game logic does not read it.</summary>
    public int FPS { get; set; }
    public bool IsMusicOn { get; set; }
    public bool IsSoundOn { get; set; }
    public bool IsAutoLanguage { get; set; }
    public Language Language { get; set; }

    /// <summary>Takes the saved settings, or the defaults on a first start, and announces them.</summary>
    public void Init(GameSettingsData data)
    {
        if (data.IsInitialized)
            SetData(data);
        else
            SetDefaultData();
        IsLoaded = true;
        State.Loaded?.Invoke(this);
    }

    public void SetData(GameSettingsData data)
    {
        FPS = data.FPS;
        IsMusicOn = data.IsMusicOn;
        IsSoundOn = data.IsSoundOn;
        IsAutoLanguage = data.IsAutoLanguage;
        Language = (Language)data.Langauge;
    }

    public void SetDefaultData()
    {
        FPS = _defaultFps;
        IsMusicOn = true;
        IsSoundOn = true;
        IsAutoLanguage = true;
        Language = LanguageConversion.SystemLanguage;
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
}
