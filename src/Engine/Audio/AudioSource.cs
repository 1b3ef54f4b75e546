namespace Engine.Audio;

/// <summary>
/// Plays a clip from the object: once or looping, with volume and mute, paused with the application. Its state
/// (playing, paused, position) is kept here, so it behaves the same with or without an audio device; without
/// one it is silent. One-shots overlap on top of the main clip and do not count as <see cref="IsPlaying"/>.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<IAudioVoice> _oneShots = new();
    private IAudioVoice? _voice;
    private float _volume = 1f;
    private bool _mute;
    private bool _playing;
    private bool _paused;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Muted sources keep playing silently, so unmuting picks up where the clip is.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>True from <see cref="Play"/> until the clip ends (never for a loop) or <see cref="Stop"/>; false while paused.</summary>
    public bool IsPlaying => _playing && !_paused;

    public bool IsPaused => _playing && _paused;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>One-shots still sounding (always 0 without a device).</summary>
    public int OneShotCount => _oneShots.Count;

    private float EffectiveVolume => _mute ? 0f : _volume;

    /// <summary>Plays the clip from the start; nothing without a clip.</summary>
    public void Play()
    {
        StopVoice();
        if (Clip is null) { _playing = false; return; }
        _playing = true;
        _paused = false;
        Time = 0f;
        _voice = AudioOutput.TryPlay(Clip, EffectiveVolume);
    }

    public void Stop()
    {
        StopVoice();
        _playing = false;
        _paused = false;
        Time = 0f;
    }

    public void Pause()
    {
        if (!_playing || _paused) return;
        _paused = true;
        _voice?.Pause();
    }

    public void UnPause()
    {
        if (!_playing || !_paused) return;
        _paused = false;
        _voice?.Resume();
    }

    /// <summary>Plays a clip once over whatever plays, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_mute) return;
        var voice = AudioOutput.TryPlay(clip, _volume * Math.Clamp(volumeScale, 0f, 1f));
        if (voice is not null) _oneShots.Add(voice);
    }

    protected override void Awake()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected override void Update()
    {
        // Real seconds: the sound runs on while game time is scaled.
        if (_playing && !_paused && Clip is not null)
        {
            Time += Engine.Time.UnscaledDeltaTime;
            if (Loop && _voice is { IsPlaying: false })
            {
                // The device's copy ended: start it over, and count from its new start.
                _voice = AudioOutput.TryPlay(Clip, EffectiveVolume);
                Time = 0f;
            }
            else if (Time >= Clip.Length)
            {
                if (Loop)
                {
                    Time = Clip.Length > 0f ? Time % Clip.Length : 0f;
                }
                else
                {
                    StopVoice();
                    _playing = false;
                    Time = 0f;
                }
            }
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
            if (!_oneShots[i].IsPlaying) _oneShots.RemoveAt(i);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!_playing || _paused) return;
        if (paused) _voice?.Pause();
        else _voice?.Resume();
        foreach (var v in _oneShots)
        {
            if (paused) v.Pause();
            else v.Resume();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        foreach (var v in _oneShots) v.Stop();
        _oneShots.Clear();
    }

    private void StopVoice()
    {
        _voice?.Stop();
        _voice = null;
    }

    private void ApplyVolume() => _voice?.SetVolume(EffectiveVolume * AudioOutput.MasterVolume);
}
