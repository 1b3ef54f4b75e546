using Engine.Audio;

namespace Tolv.AudioSource;

/// <summary>A sound clip and the type it is played by.</summary>
[Serializable]
public class DataAudioClipTypeSound
{
    public AudioClip? AudioClip;
    public SoundType Type;
}
