using Engine;
using Tolv.Switches;

namespace Tolv.AudioSource;

/// <summary>The music and sound switches of the settings window, bound to the audio.</summary>
public class AudioSettingsDisplay : Behaviour
{
    private ClickerSwitch _musicSwitch = null!;
    private ClickerSwitch _soundSwitch = null!;
    private Audio? _audio;

    public ClickerSwitch MusicSwitch { init => _musicSwitch = value; }
    public ClickerSwitch SoundSwitch { init => _soundSwitch = value; }

    /// <summary>The audio; the live one when not set.</summary>
    public Audio Audio { init => _audio = value; }

    protected override void Awake()
    {
        _audio ??= Audio.Instance;
        Show();
    }

    protected override void OnEnable()
    {
        // The settings may have changed while the window was closed.
        Show();
        _musicSwitch.Changed += OnMusicChanged;
        _soundSwitch.Changed += OnSoundChanged;
    }

    protected override void OnDisable()
    {
        _musicSwitch.Changed -= OnMusicChanged;
        _soundSwitch.Changed -= OnSoundChanged;
    }

    private void Show()
    {
        if (_audio is null)
            return;
        _musicSwitch.SetState(_audio.IsPlayMusic);
        _soundSwitch.SetState(_audio.IsPlaySound);
    }

    private void OnMusicChanged(bool isOn) => _audio?.SetActiveMusic(isOn);

    private void OnSoundChanged(bool isOn) => _audio?.SetActiveSound(isOn);
}
