namespace Tolv.AudioSource;

/// <summary>Kinds of one-shot sounds looked up by type; this game names none and plays its clicks by clip.</summary>
public enum SoundType
{
}
