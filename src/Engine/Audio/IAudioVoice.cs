namespace Engine.Audio;

/// <summary>One playing instance of a clip on a device.</summary>
public interface IAudioVoice
{
    /// <summary>False once the clip has ended or the voice was stopped.</summary>
    bool IsPlaying { get; }

    void SetVolume(float volume);
    void Pause();
    void Resume();
    void Stop();
}
