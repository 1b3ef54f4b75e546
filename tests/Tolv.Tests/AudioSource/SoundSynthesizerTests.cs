/*
 * Checks the generated click and music by measurable limits instead of exact samples: length in
 * seconds, peak level, and near silence at both ends. It also checks that the shared clips are
 * created once and agree with the raw samples.
 */
using Tolv.AudioSource;

namespace Tolv.Tests.AudioSource;

public class SoundSynthesizerTests
{
    public static TheoryData<string, double, double> Sounds() => new()
    {
        { "click", 0.02, 0.1 },
        { "music", 15, 40 },
    };


    [Theory]
    [MemberData(nameof(Sounds))]
    public void IsAudibleNeverClipsAndFadesInAndOut(string name, double minSeconds, double maxSeconds)
    {
        var samples = name == "click" ? SoundSynthesizer.ClickSamples() : SoundSynthesizer.MusicSamples();
        // The cast keeps the fraction; integer division would turn a click of under a second into
        // 0.
        var seconds = samples.Length / (double)SoundSynthesizer.SampleRate;

        Assert.InRange(seconds, minSeconds, maxSeconds);
        // The largest distance from zero in either direction. The lower limit rules out a nearly
        // silent result, the upper one keeps it below full scale at 1.
        var peak = samples.Max(Math.Abs);
        Assert.InRange(peak, 0.25f, 0.95f);
        // Starting and ending near silence: no pop when it starts, stops or loops.
        Assert.InRange(Math.Abs(samples[0]), 0f, 0.01f);
        Assert.InRange(Math.Abs(samples[^1]), 0f, 0.01f);
    }

    [Fact]
    public void TheClipsAreMadeOnceAndShared()
    {
        Assert.Same(SoundSynthesizer.Click, SoundSynthesizer.Click);
        Assert.Equal(SoundSynthesizer.SampleRate, SoundSynthesizer.Music.SampleRate);
        // Equal counts mean one sample per frame, which is a mono clip.
        Assert.Equal(SoundSynthesizer.MusicSamples().Length, SoundSynthesizer.Music.FrameCount);
    }
}
