using Engine.Audio;

namespace FoamStreet.Sandbox;

/// <summary>The sandbox's sounds, written in code: a coin chime and a soft looping tune.</summary>
internal static class SandboxSounds
{
    public static AudioClip Chime() => AudioClip.Synthesize("chime", 0.5f, t =>
    {
        var first = t < 0.09f ? Note(t, 1318.5f, 30f) : 0f;
        var second = t >= 0.07f ? Note(t - 0.07f, 1760f, 9f) : 0f;
        return 0.35f * (first + second);
    });

    /// <summary>Eight bars of a gentle arpeggio over C, A minor, F and G, two seconds a bar.</summary>
    public static AudioClip Tune()
    {
        float[][] chords = [[261.6f, 329.6f, 392f], [220f, 261.6f, 329.6f], [174.6f, 220f, 261.6f], [196f, 246.9f, 293.7f]];
        const float bar = 2f;
        const float step = bar / 8f;
        return AudioClip.Synthesize("tune", bar * chords.Length * 2, t =>
        {
            var chord = chords[(int)(t / bar) % chords.Length];
            var inBar = t % bar;
            var index = (int)(inBar / step);
            var note = chord[index % 3] * (index >= 6 ? 2f : 1f);
            var pad = 0.05f * (MathF.Sin(MathF.Tau * chord[0] / 2f * t) + 0.5f * MathF.Sin(MathF.Tau * chord[2] / 2f * t));
            return 0.16f * Note(inBar % step, note, 6f) + pad;
        }, sampleRate: 22050);
    }

    private static float Note(float t, float frequency, float decay)
    {
        if (t < 0f) return 0f;
        var attack = MathF.Min(1f, t / 0.005f);
        var tone = MathF.Sin(MathF.Tau * frequency * t) + 0.3f * MathF.Sin(MathF.Tau * 2f * frequency * t);
        return attack * MathF.Exp(-decay * t) * tone;
    }
}
