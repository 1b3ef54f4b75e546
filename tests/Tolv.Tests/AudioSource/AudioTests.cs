/*
 * Runs Audio against a fake output device that records the name of each clip it is told to play.
 * LoadSettings supplies the GameSettings and CreateAudio builds one object with a sound source and
 * a looping music source. The tests call these two in either order, because Audio has to pick up
 * its switches whether the settings exist already or arrive later. Time moves on when a test steps
 * the host of the TimeWorld.
 */
using Engine;
using Engine.Audio;
using Tolv.AudioSource;
using Tolv.Settings;
using Tolv.Tests.Time;
using SoundSource = Engine.Audio.AudioSource;

namespace Tolv.Tests.AudioSource;

public class AudioTests : IDisposable
{
    private sealed class Device : IAudioDevice
    {
        /// <summary>
        /// Gets one entry per Play call, so a restarted clip shows up as a second entry with the
        /// same name.
        /// </summary>
        public List<string> Played { get; } = new();

        public IAudioVoice Play(AudioClip clip, float volume)
        {
            Played.Add(clip.Name);
            return new Voice();
        }

        public void Update() { }
    }

    private sealed class Voice : IAudioVoice
    {
        /// <summary>
        /// Stays true until Stop is called; a fake voice does not run out by itself, however long
        /// its clip is.
        /// </summary>
        public bool IsPlaying { get; private set; } = true;
        public void SetVolume(float volume) { }
        public void Pause() { }
        public void Resume() { }
        public void Stop() => IsPlaying = false;
    }

    private readonly TimeWorld _world = new(withTicker: false);
    private readonly Device _device = new();
    private readonly AudioClip _click = AudioClip.Tone("click", 1000, 0.05f);
    private readonly AudioClip _tune = AudioClip.Tone("tune", 440, 2f);
    private GameSettings _settings = null!;
    private SoundSource _music = null!;

    public AudioTests()
    {
        // The device is static state, so it is set again for each test. Field initializers run
        // before this body, so the world already exists here.
        AudioOutput.Device = _device;
    }

    public void Dispose() => _world.Dispose();

    private GameSettings LoadSettings(bool music = true, bool sound = true)
    {
        // Creates the component once per test; a further call would run Init again on the same
        // object.
        _settings ??= new GameObject("Settings").AddComponent<GameSettings>();
        _settings.Init(new GameSettingsData { IsInitialized = true, FPS = 60, IsMusicOn = music, IsSoundOn = sound, IsAutoLanguage = true });
        return _settings;
    }

    private Audio CreateAudio(List<DataAudioClipTypeSound>? sounds = null)
    {
        var go = new GameObject("Audio");
        var sound = go.AddComponent<SoundSource>();
        // Kept in a field so that tests can read the playback position of the music.
        _music = go.AddComponent(new SoundSource { Clip = _tune, Loop = true });
        // Added after both sources exist and with its fields already filled, so it is complete
        // when it joins the object.
        return go.AddComponent(new Audio { AudioSourceSound = sound, AudioSourceMusic = _music, ListDataAudioClipTypeSounds = sounds ?? new() });
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    public void TakesTheSwitchesFromTheSettingsWhetherTheyCameFirstOrLater(bool settingsFirst, bool music, bool sound)
    {
        if (settingsFirst)
            LoadSettings(music, sound);
        var audio = CreateAudio();
        if (!settingsFirst)
        {
            // Without settings the music switch reads off, so a true read later must have come
            // from LoadSettings.
            Assert.False(audio.IsPlayMusic);
            LoadSettings(music, sound);
        }

        Assert.Equal((music, sound), (audio.IsPlayMusic, audio.IsPlaySound));
    }

    [Fact]
    public void SwitchingMusicOffStopsItAtOnceAndOnStartsItFromTheBeginning()
    {
        var settings = LoadSettings();
        var audio = CreateAudio();
        audio.PlayMusic();
        _world.Host.StepSeconds(0.5);
        Assert.True(audio.IsPlayingMusic);

        // The switch goes both ways: it stops the playing source and is written back to the
        // settings.
        audio.SetActiveMusic(false);
        Assert.False(audio.IsPlayingMusic);
        Assert.False(settings.IsMusicOn);

        audio.SetActiveMusic(true);
        Assert.True(audio.IsPlayingMusic);
        // Half a second had been played before the switch, so position 0 proves a restart and not
        // a resume. The second "tune" below shows that the device was asked to play again.
        Assert.Equal(0f, _music.Time);
        Assert.True(settings.IsMusicOn);
        Assert.Equal(["tune", "tune"], _device.Played);
    }

    [Fact]
    public void SwitchingSoundOffSilencesTheNextClickAtOnce()
    {
        var settings = LoadSettings();
        var audio = CreateAudio();
        audio.PlaySound(_click);
        audio.PlaySound(_click);
        Assert.Equal(["click", "click"], _device.Played);

        audio.SetActiveSound(false);
        audio.PlaySound(_click);

        // Still the two clicks from before the switch. The music flag is checked too, because the
        // switches must not affect each other.
        Assert.Equal(2, _device.Played.Count);
        Assert.False(settings.IsSoundOn);
        Assert.True(settings.IsMusicOn);
    }

    [Fact]
    public void ASoundTypePlaysItsFirstListedClipAndAnUnlistedTypeStaysSilent()
    {
        LoadSettings();
        var other = AudioClip.Tone("other", 300, 0.05f);
        // Type 0 is listed twice on purpose: the first entry wins and "other" is not heard.
        var audio = CreateAudio(
        [
            new DataAudioClipTypeSound { Type = 0, AudioClip = _click },
            new DataAudioClipTypeSound { Type = 0, AudioClip = other },
        ]);

        audio.PlaySound((SoundType)0);
        // Type 7 has no entry; the call must neither throw nor play anything.
        audio.PlaySound((SoundType)7);

        Assert.Equal(["click"], _device.Played);
    }

    [Fact]
    public void TheLauncherStartsTheMusicOnceAndMusicAskedForBeforeTheSettingsFollowsThem()
    {
        var audio = CreateAudio();
        new GameObject("Launcher").AddComponent<MusicLauncher>();
        // The launcher is there but the settings are not, so nothing plays yet. The request is
        // kept and is met during LoadSettings, with no frame stepped in between.
        Assert.False(audio.IsPlayingMusic);

        LoadSettings();
        Assert.True(audio.IsPlayingMusic);

        _world.Host.StepSeconds(0.5);
        new GameObject("Launcher in the next scene").AddComponent<MusicLauncher>();
        // About half a second has been played; a restart by the second launcher would have put the
        // position back to zero and added a second "tune".
        Assert.True(_music.Time > 0.4f);
        Assert.Equal(["tune"], _device.Played);
    }

    [Fact]
    public void WithoutAnAudioDeviceEverythingStaysSilentAndWorks()
    {
        // Replaces the device set by the constructor. The fake stays in its field, so its empty
        // list at the end proves that no sound reached it.
        AudioOutput.Device = null;
        LoadSettings();
        var audio = CreateAudio();

        audio.PlayMusic();
        audio.PlaySound(SoundSynthesizer.Click);
        audio.SetActiveMusic(false);
        audio.SetActiveMusic(true);

        // The playing state is kept even without a voice from a device, so callers get the same
        // answer with and without sound.
        Assert.True(audio.IsPlayingMusic);
        Assert.Empty(_device.Played);
    }
}
