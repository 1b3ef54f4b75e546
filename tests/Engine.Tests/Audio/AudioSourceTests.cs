/*
 * Exercises AudioSource and AudioClip with and without an output device. Setup builds a host and
 * puts the source in a loaded scene; a test then drives time by stepping the host and checks the
 * source's state. For the device test, FakeDevice is assigned to the static AudioOutput.Device and
 * hands out FakeVoice objects, which record what the source asks of them. The clip tests need no
 * host.
 */
using Engine.Audio;
using Engine.Hosting;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// One second long; the step lengths in the tests below are worked out from that.
    /// </summary>
    private static readonly AudioClip Second = AudioClip.Synthesize("beep", 1f, t => MathF.Sin(t * 2000f));

    /// <summary>
    /// Starts out playing, and IsPlaying can be set from a test to act out a sound that ran to its
    /// end on the device.
    /// </summary>
    private sealed class FakeVoice : IAudioVoice
    {
        public bool IsPlaying { get; set; } = true;
        public float Volume;
        public bool Paused;
        public void SetVolume(float volume) => Volume = volume;
        public void Pause() => Paused = true;
        public void Resume() => Paused = false;
        public void Stop() => IsPlaying = false;
    }

    private sealed class FakeDevice : IAudioDevice
    {
        /// <summary>
        /// Voices stay here in the order of the Play calls, so a test can pick one by index even
        /// after it stopped.
        /// </summary>
        public readonly List<(AudioClip Clip, FakeVoice Voice)> Played = new();
        public IAudioVoice Play(AudioClip clip, float volume)
        {
            var v = new FakeVoice { Volume = volume };
            Played.Add((clip, v));
            return v;
        }
        public void Update() { }
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. RethrowErrors lets an exception
    /// inside a behaviour fail the test.
    /// </summary>
    private static (GameHost, AudioSource) Setup(AudioSource source)
    {
        var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
        host.LoadScene(new TestScene(_ => new GameObject("audio").AddComponent(source)));
        return (host, source);
    }

    [Fact]
    public void WithoutADeviceEverythingWorksSilently()
    {
        var (host, source) = Setup(new AudioSource { Clip = Second });
        using var _ = host;
        Assert.False(AudioOutput.HasDevice);
        source.Play();
        source.PlayOneShot(Second);
        Assert.True(source.IsPlaying);
        Assert.Equal(0, source.OneShotCount);
        host.StepSeconds(0.5);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        // Paused time must not count: 0.5 s ran before the pause and 0.55 s runs after it, 1.05 s
        // in all, just past the clip's end. If these 3 s counted, the source would have ended
        // before UnPause.
        host.StepSeconds(3);
        source.UnPause();
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.55);
        Assert.False(source.IsPlaying); // the clip ran its one second and ended
        source.Mute = true;
        source.Volume = 3f;
        Assert.Equal(1f, source.Volume);
        source.Stop();
        Assert.Equal(0, host.ErrorCount);
    }

    [Fact]
    public void ALoopKeepsPlayingAndPlayWithoutAClipDoesNothing()
    {
        var (host, source) = Setup(new AudioSource { Clip = Second, Loop = true });
        using var _ = host;
        source.Play();
        host.StepSeconds(2.5);
        Assert.True(source.IsPlaying);
        // 2.5 s into a one-second loop is 0.5 s into the third pass; the range leaves room for
        // frame-sized steps.
        Assert.InRange(source.Time, 0.45f, 0.55f);
        source.Clip = null;
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ADeviceGetsTheClipsVolumesPausesAndRestartsOfALoop()
    {
        var device = new FakeDevice();
        var (host, source) = Setup(new AudioSource { Clip = Second, Loop = true, Volume = 0.5f });
        using var _ = host;
        // Set before Play, so that the first voice comes from the fake.
        AudioOutput.Device = device;
        source.Play();
        var (clip, voice) = device.Played[0];
        Assert.Same(Second, clip);
        Assert.Equal(0.5f, voice.Volume);
        source.Mute = true;
        Assert.Equal(0f, voice.Volume);
        source.Mute = false;

        host.SetPaused(true); // minimised: the sound holds
        Assert.True(voice.Paused);
        host.SetPaused(false);
        Assert.False(voice.Paused);

        voice.IsPlaying = false; // the device's copy ran out
        // The source is still looping, so on the next frame it must ask the device for a second
        // voice.
        host.Step(1 / 60f);
        Assert.Equal(2, device.Played.Count);

        source.PlayOneShot(Second, 0.5f);
        // The one-shot's scale multiplies the source's volume: 0.5 × 0.5 = 0.25. Index 2 is the
        // one-shot, since 0 and 1 are the two loop voices.
        Assert.Equal(0.25f, device.Played[2].Voice.Volume);
        Assert.Equal(1, source.OneShotCount);
        source.Enabled = false;
        Assert.All(device.Played, p => Assert.False(p.Voice.IsPlaying));
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// NaN has its own row because it fails every ordered comparison, so a plain test for zero or
    /// less would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void AClipMustLastSomeTime(float seconds) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Synthesize("x", seconds, _ => 0f));

    [Fact]
    public void SynthesisSamplesTheWaveAtTheRateAndClampsIt()
    {
        // 0.5 s at 100 samples a second gives 50 frames. Sample 10 lies at t = 0.1, so 0.4; sample
        // 49 at t = 0.49 would be 1.96 and is clamped to 1.
        var clip = AudioClip.Synthesize("ramp", 0.5f, t => t * 4f, sampleRate: 100);
        Assert.Equal(50, clip.FrameCount);
        Assert.Equal(0.5f, clip.Length);
        Assert.Equal(0.4f, clip.Samples[10], 4);
        Assert.Equal(1f, clip.Samples[49]);
    }
}
