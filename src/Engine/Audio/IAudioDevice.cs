namespace Engine.Audio;

/// <summary>The sound output a backend provides. Without one, sources keep their state and stay silent.</summary>
public interface IAudioDevice
{
    /// <summary>Starts the clip; the voice is the handle to stop, pause or change it.</summary>
    IAudioVoice Play(AudioClip clip, float volume);

    /// <summary>Called once a frame by the backend for streaming and housekeeping.</summary>
    void Update();
}
