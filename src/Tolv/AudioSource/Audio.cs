using Engine.Audio;
using Tolv.Common;
using Tolv.Settings;
using SoundSource = Engine.Audio.AudioSource;

namespace Tolv.AudioSource;

/// <summary>Plays the background music and one-shot sounds, obeying the music and sound switches of the settings.</summary>
public class Audio : SingletonBehaviour<Audio>
{
    private SoundSource? _audioSourceSound;
    private SoundSource? _audioSourceMusic;
    private List<DataAudioClipTypeSound> _listDataAudioClipTypeSounds = new();
    private GameSettings? _gameSettings;
    private bool _isWaitingForSettings;
    private bool _isMusicRequested;

    public SoundSource AudioSourceSound { init => _audioSourceSound = value; }

    /// <summary>Holds the music clip and loops it as the scene sets.</summary>
    public SoundSource AudioSourceMusic { init => _audioSourceMusic = value; }

    public List<DataAudioClipTypeSound> ListDataAudioClipTypeSounds { init => _listDataAudioClipTypeSounds = value; }

    public bool IsPlayMusic { get; private set; }
    public bool IsPlaySound { get; private set; }

    public bool IsPlayingMusic => _audioSourceMusic?.IsPlaying ?? false;

    protected override void OnAwake()
    {
        if (GameSettings.IsLoaded && GameSettings.Instance is { } settings)
        {
            TakeSettings(settings);
            return;
        }
        _isWaitingForSettings = true;
        GameSettings.Loaded += OnSettingsLoaded;
    }

    protected override void OnDestroy()
    {
        StopWaitingForSettings();
        base.OnDestroy();
    }

    /// <summary>Stops the music when it is switched off and starts it, from the beginning, when it is on and silent.</summary>
    public void PlayMusic()
    {
        if (_gameSettings is null)
            _isMusicRequested = true;
        if (_audioSourceMusic is null)
            return;
        if (!IsPlayMusic)
            _audioSourceMusic.Stop();
        else if (!_audioSourceMusic.IsPlaying)
            _audioSourceMusic.Play();
    }

    /// <summary>Plays the clip once over whatever sounds, unless sound is off.</summary>
    public void PlaySound(AudioClip clip)
    {
        if (IsPlaySound)
            _audioSourceSound?.PlayOneShot(clip);
    }

    /// <summary>Plays the first clip listed for the type; a type with no entry stays silent.</summary>
    public void PlaySound(SoundType type)
    {
        if (!IsPlaySound)
            return;
        var clip = _listDataAudioClipTypeSounds.FirstOrDefault(entry => entry.Type == type)?.AudioClip;
        if (clip is not null)
            PlaySound(clip);
    }

    public void SetActiveMusic(bool isActive)
    {
        if (isActive == IsPlayMusic)
            return;
        IsPlayMusic = isActive;
        if (_gameSettings is not null)
            _gameSettings.IsMusicOn = isActive;
        PlayMusic();
    }

    public void SetActiveSound(bool isActive)
    {
        if (isActive == IsPlaySound)
            return;
        IsPlaySound = isActive;
        if (_gameSettings is not null)
            _gameSettings.IsSoundOn = isActive;
    }

    private void TakeSettings(GameSettings settings)
    {
        _gameSettings = settings;
        IsPlaySound = settings.IsSoundOn;
        IsPlayMusic = settings.IsMusicOn;
    }

    private void OnSettingsLoaded(GameSettings settings)
    {
        StopWaitingForSettings();
        TakeSettings(settings);
        // Music asked for before the settings were known starts now, if it is on.
        if (_isMusicRequested)
            PlayMusic();
    }

    private void StopWaitingForSettings()
    {
        if (!_isWaitingForSettings)
            return;
        _isWaitingForSettings = false;
        GameSettings.Loaded -= OnSettingsLoaded;
    }
}
