using Tolv.AudioSource;

namespace Tolv.Tests.AudioSource;

public class SoundSynthesizerTests
{
    public static TheoryData<string, double, double> Sounds() => new()
    {
        { "click", 0.02, 0.1 },
        { "music", 15, 40 },
    };

    private static short[] Make(string name) => name == "click" ? SoundSynthesizer.Click() : SoundSynthesizer.Music();

    [Theory]
    [MemberData(nameof(Sounds))]
    public void IsAudibleNeverClipsAndFadesInAndOut(string name, double minSeconds, double maxSeconds)
    {
        var samples = Make(name);
        var seconds = samples.Length / (double)SoundSynthesizer.SampleRate;

        Assert.InRange(seconds, minSeconds, maxSeconds);
        var peak = samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, short.MaxValue / 4, short.MaxValue - 1000);
        // Starting and ending near silence: no pop when it starts, stops or loops.
        Assert.InRange(Math.Abs((int)samples[0]), 0, 200);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, 200);
    }
}
