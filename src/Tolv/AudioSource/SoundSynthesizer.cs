using Engine.Audio;

namespace Tolv.AudioSource;

/// <summary>
/// The game's two sounds, made in code: a short soft click for buttons and a gentle tune that loops without a seam.
/// Each clip is made once and shared, so the audio device loads it once.
/// </summary>
public static class SoundSynthesizer
{
    public const int SampleRate = 22050;

    // The clips are the same samples for every game, made once.
    private static readonly Lazy<AudioClip> ClickClip = new(() => new AudioClip("click", ClickSamples(), SampleRate));
    private static readonly Lazy<AudioClip> MusicClip = new(() => new AudioClip("music", MusicSamples(), SampleRate));

    private const double _clickSeconds = 0.045;
    private const double _beatsPerMinute = 84;
    private const int _beatsPerBar = 4;

    // Two four-bar phrases over C, A minor, F and G; melody notes are MIDI numbers per eighth note, 0 is a rest.
    private static readonly int[] _chordRoots = [48, 45, 41, 43, 48, 45, 41, 43];
    private static readonly int[][] _chordTones =
    [
        [60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62],
        [60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62],
    ];
    private static readonly int[] _melody =
    [
        72, 0, 76, 79, 76, 0, 74, 72,
        69, 0, 72, 76, 74, 0, 72, 69,
        65, 0, 69, 72, 74, 72, 69, 0,
        67, 0, 71, 74, 72, 0, 71, 67,
        72, 76, 79, 0, 81, 79, 76, 0,
        76, 0, 72, 69, 72, 0, 76, 0,
        77, 76, 72, 0, 69, 0, 72, 74,
        74, 0, 71, 67, 71, 0, 72, 0,
    ];

    /// <summary>The button click.</summary>
    public static AudioClip Click => ClickClip.Value;

    /// <summary>The background tune; the music source loops it.</summary>
    public static AudioClip Music => MusicClip.Value;

    /// <summary>About 45 ms: a bright tone that dies away at once, with a faint lower body.</summary>
    public static float[] ClickSamples()
    {
        var length = (int)(SampleRate * _clickSeconds);
        var samples = new double[length];
        for (var i = 0; i < length; i++)
        {
            var t = (double)i / SampleRate;
            var envelope = Math.Min(1, Math.Min(t / 0.002, (length - i) / (0.006 * SampleRate)));
            samples[i] = envelope * (0.6 * Math.Exp(-t * 90) * Math.Sin(2 * Math.PI * 1900 * t)
                                   + 0.3 * Math.Exp(-t * 60) * Math.Sin(2 * Math.PI * 620 * t));
        }
        return Normalize(samples, 0.5);
    }

    /// <summary>Eight bars of a soft melody over pad chords and a bass; the last note has died away when it loops.</summary>
    public static float[] MusicSamples()
    {
        var secondsPerBeat = 60 / _beatsPerMinute;
        var bars = _chordRoots.Length;
        var length = (int)Math.Round(bars * _beatsPerBar * secondsPerBeat * SampleRate);
        var mix = new double[length];

        for (var bar = 0; bar < bars; bar++)
        {
            var barStart = bar * _beatsPerBar * secondsPerBeat;
            foreach (var tone in _chordTones[bar])
                AddNote(mix, tone - 12, barStart, _beatsPerBar * secondsPerBeat, 0.06, Pad);
            for (var half = 0; half < 2; half++)
                AddNote(mix, _chordRoots[bar] - 12, barStart + half * 2 * secondsPerBeat, 1.8 * secondsPerBeat, 0.16, Bass);
        }

        var eighth = secondsPerBeat / 2;
        for (var i = 0; i < _melody.Length; i++)
        {
            if (_melody[i] != 0)
                AddNote(mix, _melody[i], i * eighth, 1.6 * eighth, 0.18, Bell);
        }
        return Normalize(mix, 0.8);
    }

    private static double Frequency(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    private static double Bell(double phase) => Math.Sin(phase) + 0.25 * Math.Sin(2 * phase) + 0.08 * Math.Sin(3 * phase);

    private static double Pad(double phase) => Math.Sin(phase) + 0.12 * Math.Sin(2 * phase);

    private static double Bass(double phase) => Math.Sin(phase) + 0.3 * Math.Sin(2 * phase);

    // A note with a soft attack and release; it never reaches past the end, so the loop has no click.
    private static void AddNote(double[] mix, int midi, double start, double duration, double volume, Func<double, double> wave)
    {
        var frequency = Frequency(midi);
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(duration * SampleRate), mix.Length - first);
        var attack = Math.Min(0.02 * SampleRate, count / 4.0);
        var release = Math.Min(0.25 * SampleRate, count / 2.0);
        for (var i = 0; i < count; i++)
        {
            var envelope = Math.Min(1, Math.Min(i / attack, (count - i) / release));
            var decay = Math.Exp(-(double)i / SampleRate * 1.2);
            mix[first + i] += volume * envelope * decay * wave(2 * Math.PI * frequency * i / SampleRate);
        }
    }

    private static float[] Normalize(double[] samples, double peak)
    {
        var max = samples.Length == 0 ? 0 : samples.Max(Math.Abs);
        var scale = max > 0 ? peak / max : 0;
        var result = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            result[i] = (float)Math.Clamp(samples[i] * scale, -1, 1);
        return result;
    }
}
