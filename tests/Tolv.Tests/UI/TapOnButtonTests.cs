/*
 * Sends taps through a headless host and checks which of them make TapOnButton play its clip. The
 * constructor builds a scene with settings, audio, a canvas, an event system and the TapOnButton,
 * and keeps the canvas and audio for the tests. Element then places targets on the canvas, and Tap
 * queues a pointer tap and runs frames until it is consumed. Sounds end in Device, whose Played
 * list of clip names is what the tests assert on.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Hosting;
using Engine.UI;
using Tolv.AudioSource;
using Tolv.Settings;
using Tolv.UI;
using SoundSource = Engine.Audio.AudioSource;

namespace Tolv.Tests.UI;

/// <summary>The click sound plays for presses on buttons and toggles, and only while sound is on.</summary>
public sealed class TapOnButtonTests : IDisposable
{
    private sealed class Device : IAudioDevice
    {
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
        /// A voice reports itself finished at once, since only the call to Play matters here.
        /// </summary>
        public bool IsPlaying => false;
        public void SetVolume(float volume) { }
        public void Pause() { }
        public void Resume() { }
        public void Stop() { }
    }

    private sealed class Builder(Action<Scene> build) : ISceneBuilder
    {
        public string Name => "tap";
        public void Build(Scene scene) => build(scene);
    }

    private readonly HeadlessBackend _backend = new();
    private readonly GameHost _host;
    private readonly Device _device = new();
    /// <summary>
    /// Both this and _audio are filled in by the scene callback, so they are usable only once the
    /// constructor has loaded the scene.
    /// </summary>
    private RectTransform _canvas = null!;
    private Audio _audio = null!;

    public TapOnButtonTests()
    {
        _host = new GameHost(_backend, new HostOptions { RethrowErrors = true });
        // The host starts the engine afresh, which forgets any device set before it.
        AudioOutput.Device = _device;
        _host.LoadScene(new Builder(_ =>
        {
            var settings = new GameObject("Settings").AddComponent<GameSettings>();
            // Sound starts on, so silence in a test comes from what was tapped or from a later
            // SetActiveSound(false).
            settings.Init(new GameSettingsData { IsInitialized = true, FPS = 60, IsMusicOn = false, IsSoundOn = true, IsAutoLanguage = true });
            var audioGo = new GameObject("Audio");
            _audio = audioGo.AddComponent(new Audio { AudioSourceSound = audioGo.AddComponent<SoundSource>() });
            var root = new GameObject("Canvas", rect: true);
            root.AddComponent<Canvas>();
            _canvas = (RectTransform)root.Transform;
            var events = new GameObject("EventSystem").AddComponent<EventSystem>();
            new GameObject("Tap").AddComponent(new TapOnButton { EventSystem = events, Audio = _audio, Clip = AudioClip.Tone("click", 1000, 0.05f) });
        }));
        _host.Step(1 / 60f);
    }

    public void Dispose()
    {
        _host.Dispose();
        // The device is static and would outlive this test, so it is cleared once the host has
        // gone.
        AudioOutput.Device = null;
    }

    private GameObject Element(string name, float x, float y)
    {
        var rect = new GameObject(name, _canvas, rect: true).RectTransform!;
        // The element spans 100 by 60 from (x, y): one placed at (200, 0) covers x 200 to 300 and
        // y 0 to 60, so a tap at (250, 30) lands in its middle.
        rect.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(100, 60));
        rect.GameObject.AddComponent<Image>();
        return rect.GameObject;
    }

    private void Tap(float x, float y)
    {
        // Tests count y upwards from the bottom, as the canvas does, while the backend counts from
        // the top, hence the flip.
        _backend.Tap(x, Application.ScreenHeight - y);
        while (_backend.PendingInput > 0)
            _host.Step(1 / 60f);
    }

    [Fact]
    public void Presses_on_buttons_and_toggles_click_and_presses_elsewhere_stay_silent()
    {
        Element("Button", 0, 0).AddComponent<Button>();
        Element("Toggle", 200, 0).AddComponent<Toggle>();
        Element("Picture", 0, 200);

        // The taps hit the button, the toggle, the plain picture and a spot no element covers, so
        // two clicks are expected.
        Tap(50, 30);
        Tap(250, 30);
        Tap(50, 230);
        Tap(400, 600);

        Assert.Equal(["click", "click"], _device.Played);
    }

    [Fact]
    public void With_sound_off_a_press_on_a_button_is_silent()
    {
        Element("Button", 0, 0).AddComponent<Button>();
        _audio.SetActiveSound(false);

        Tap(50, 30);

        Assert.Empty(_device.Played);
    }
}
