namespace Engine.Audio;

/// <summary>
/// A sound in memory: interleaved PCM samples in [-1, 1], their rate and channel count. Clips can be written in
/// code (<see cref="Synthesize"/>), so the game ships its sounds without files.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        if (samples.Length % channels != 0) throw new ArgumentException("The samples do not fill whole frames.", nameof(samples));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Seconds of sound.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <summary>What the device made of the clip (its loaded sound), kept so it loads once.</summary>
    internal object? DeviceData { get; set; }

    /// <summary>A mono clip whose sample at each moment is the function of the seconds since its start, clamped to [-1, 1].</summary>
    public static AudioClip Synthesize(string name, float seconds, Func<float, float> wave, int sampleRate = 44100)
    {
        ArgumentNullException.ThrowIfNull(wave);
        if (seconds <= 0f || float.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), "A clip lasts some time.");
        var frames = Math.Max(1, (int)MathF.Round(seconds * sampleRate));
        var samples = new float[frames];
        for (var i = 0; i < frames; i++) samples[i] = Math.Clamp(wave(i / (float)sampleRate), -1f, 1f);
        return new AudioClip(name, samples, sampleRate);
    }

    /// <summary>A sine tone with a short attack and an exponential decay: clicks, chimes and plucks.</summary>
    public static AudioClip Tone(string name, float frequency, float seconds, float volume = 0.5f, float decay = 8f, int sampleRate = 44100) =>
        Synthesize(name, seconds, t =>
        {
            var attack = MathF.Min(1f, t / 0.004f);
            return volume * attack * MathF.Exp(-decay * t) * MathF.Sin(MathF.Tau * frequency * t);
        }, sampleRate);
}
