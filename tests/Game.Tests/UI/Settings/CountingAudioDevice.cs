using Engine.Audio;

namespace Game.Tests.UI.Settings;

/// <summary>An audio device that only notes what it was asked to play; its voices play until stopped.</summary>
internal sealed class CountingAudioDevice : IAudioDevice
{
    private sealed class Voice : IAudioVoice
    {
        public bool IsPlaying => true;
        public void SetVolume(float volume) { }
        public void Pause() { }
        public void Resume() { }
        public void Stop() { }
    }

    public List<string> Played { get; } = new();

    public IAudioVoice Play(AudioClip clip, float volume)
    {
        Played.Add(clip.Name);
        return new Voice();
    }

    public void Update() { }
}
