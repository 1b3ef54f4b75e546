using Engine;

namespace Tolv.AudioSource;

/// <summary>The two audio flags in the preference store (1 = on); the game itself keeps them in the settings.</summary>
public class AudioActivitySettings
{
    private const string _musicKey = "Music";
    private const string _soundKey = "Sound";

    public bool GetStatusMusic() => GetStatus(_musicKey);

    public bool GetStatusSound() => GetStatus(_soundKey);

    public void ChangeStatusMusic(bool isOn) => Preferences.SetInt(_musicKey, isOn ? 1 : 0);

    public void ChangeStatusSound(bool isOn) => Preferences.SetInt(_soundKey, isOn ? 1 : 0);

    private static bool GetStatus(string key)
    {
        if (!Preferences.HasKey(key))
            Preferences.SetInt(key, 1);
        return Preferences.GetInt(key) == 1;
    }
}
