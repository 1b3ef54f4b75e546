namespace Tolv.Settings;

/// <summary>Saved player settings. The key "Langauge" is spelled so in every save file.</summary>
public struct GameSettingsData
{
    public bool IsInitialized;
    public int FPS;
    public bool IsMusicOn;
    public bool IsSoundOn;
    public bool IsAutoLanguage;
    public int Langauge;
}
