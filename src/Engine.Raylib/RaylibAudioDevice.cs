using Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Sound through raylib's mixer. Each clip is loaded once as a sound; every play gets an alias of it, so the same
/// clip overlaps with itself, and finished aliases are released on the next update.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly List<RaylibVoice> _voices = new();
    private readonly List<Sound> _sounds = new();

    private RaylibAudioDevice() { }

    /// <summary>Opens the default output; null on a machine without one, so the game stays silent.</summary>
    /// <param name="verbose">Let the sound libraries write their own messages while the device opens.</param>
    public static RaylibAudioDevice? TryOpen(bool verbose = false)
    {
        try
        {
            if (!verbose) AlsaMessages.Quiet();
            // Raylib's own warnings about a missing device say what the one line below says.
            if (!verbose) SetTraceLogLevel(TraceLogLevel.Error);
            try
            {
                InitAudioDevice();
            }
            finally
            {
                if (!verbose) SetTraceLogLevel(TraceLogLevel.Warning);
            }
            if (IsAudioDeviceReady()) return new RaylibAudioDevice();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Audio unavailable: {e.Message}");
            return null;
        }
        Log.Warning("No audio device opened; the game is silent.");
        return null;
    }

    public IAudioVoice Play(AudioClip clip, float volume)
    {
        var sound = SoundOf(clip);
        var alias = LoadSoundAlias(sound);
        var voice = new RaylibVoice(alias);
        voice.SetVolume(volume);
        PlaySound(alias);
        _voices.Add(voice);
        return voice;
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (clip.DeviceData is Sound loaded) return loaded;
        Sound sound;
        fixed (float* data = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = LoadSoundFromWave(wave);
        }
        clip.DeviceData = sound;
        _sounds.Add(sound);
        return sound;
    }

    public void Update()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].IsPlaying) continue;
            _voices[i].Release();
            _voices.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var v in _voices) v.Release();
        _voices.Clear();
        foreach (var s in _sounds) UnloadSound(s);
        _sounds.Clear();
        CloseAudioDevice();
    }
}
