/*
 * Sets up the smallest scene in which the settings windows work: settings, localization, audio and
 * a canvas, without the rest of the game. The constructor writes language tables to a temporary
 * folder, points the static resource root and system language at them, and then builds the scene
 * through a delegate that fills the public properties. Those statics and the audio device are
 * shared by the whole process, so a scene has to be disposed before another is made, and Dispose
 * puts the former values back.
 */
using System.Text.Json;
using Engine;
using Engine.Audio;
using Engine.Hosting;
using Engine.UI;
using Game.UI.Kit;
using Game.UI.Settings;
using Tolv.AudioSource;
using Tolv.Localization;
using Tolv.Settings;
using L10n = Tolv.Localization.Localization;
using SoundSource = Engine.Audio.AudioSource;

namespace Game.Tests.UI.Settings;

/// <summary>
/// A headless scene with the settings, the audio, the localization over language files of its own, and the game's
/// settings windows on a canvas.
/// </summary>
internal sealed class SettingsScene : IDisposable
{
    /// <summary>
    /// Wraps a delegate as a scene builder, so the scene can be written inside the constructor and
    /// assign its properties directly.
    /// </summary>
    private sealed class Builder(Action build) : ISceneBuilder
    {
        public string Name => "settings";
        public void Build(Scene scene) => build();
    }

    /// <summary>
    /// Field initialisers run before the constructor body, so these two hold the values from before
    /// it changes them.
    /// </summary>
    private readonly string _previousRoot = Resources.Root;
    private readonly SystemLanguage _previousLanguage = Application.SystemLanguage;
    private readonly string _root = Directory.CreateTempSubdirectory("settings-resources-").FullName;
    private readonly CountingAudioDevice _device = new();

    /// <summary>
    /// Spanish as the default device language makes an automatic choice visible: the labels then
    /// differ from both the English and the German table.
    /// </summary>
    public SettingsScene(GameSettingsData data, SystemLanguage device = SystemLanguage.Spanish)
    {
        // Write does not create the directory, so it has to exist before the first table.
        Directory.CreateDirectory(Path.Combine(_root, "Localization"));
        Write("English", ("settings.title", "Settings"), ("settings.music", "Music"), ("settings.on", "On"), ("settings.off", "Off"), ("language.system", "Device language"));
        Write("German", ("settings.title", "Einstellungen"), ("settings.music", "Musik"), ("settings.on", "An"), ("settings.off", "Aus"), ("language.system", "Gerätesprache"));
        Write("Spanish", ("settings.title", "Ajustes"), ("settings.music", "Música"), ("settings.on", "Sí"), ("settings.off", "No"), ("language.system", "Idioma del dispositivo"));
        // Has to precede the scene, whose localization reads its tables below this root.
        Resources.Root = _root;
        Application.SystemLanguage = device;

        // A data folder of its own: a language choice is remembered in the preferences, never in the player's folder.
        Host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true, DataPath = Path.Combine(_root, "data") });
        // In place before the scene is loaded, so that sounds played in it are counted by name.
        AudioOutput.Device = _device;
        Host.LoadScene(new Builder(() =>
        {
            var app = new GameObject("App");
            Settings = app.AddComponent<GameSettings>();
            Settings.Init(data);
            var localizationGo = new GameObject("Localization");
            // The determinant is handed over in the initialiser, so it is already set when the
            // localization component is added.
            Localization = localizationGo.AddComponent(new L10n { LanguageDeterminant = localizationGo.AddComponent<MobileLanguageDeterminant>() });
            // The clip loops, so the music does not run out however long a test steps the scene.
            MusicSource = app.AddComponent(new SoundSource { Clip = AudioClip.Tone("music", 440, 2f), Loop = true });
            var sound = app.AddComponent(new SoundSource());
            Audio = app.AddComponent(new Audio { AudioSourceSound = sound, AudioSourceMusic = MusicSource });
            var canvas = new GameObject("Canvas", rect: true);
            canvas.AddComponent<Canvas>();
            canvas.AddComponent(new CanvasScaler { ReferenceResolution = new System.Numerics.Vector2(1080, 1920) });
            new GameObject("EventSystem").AddComponent<EventSystem>();
            Windows = SettingsWindows.Build(new GameObject("SceneParts").AddComponent<Game.Building.SceneParts>(), canvas.Transform);
        }));
        // One frame lets the new components start before a test uses them.
        Host.Step(1 / 60f);
    }

    public GameHost Host { get; }
    /// <summary>
    /// Assigned by the builder delegate; the null only stands until the constructor has finished.
    /// </summary>
    public GameSettings Settings { get; private set; } = null!;
    public L10n Localization { get; private set; } = null!;
    public Audio Audio { get; private set; } = null!;
    public SoundSource MusicSource { get; private set; } = null!;
    public SettingsWindows Windows { get; private set; } = null!;

    /// <summary>How many sounds went to the device.</summary>
    public int SoundsPlayed(string name) => _device.Played.Count(played => played == name);

    /// <summary>
    /// Steps in sixtieths of a second, so Play(0.5) runs about 30 frames.
    /// </summary>
    public void Play(double seconds) => Host.StepSeconds(seconds, 1 / 60f);

    /// <summary>The label with the given id under the given object.</summary>
    public static Label LabelOf(GameObject root, string id) =>
        UiId.Find(root.Transform, id)?.GetComponent<Label>() ?? throw new InvalidOperationException($"No label '{id}' under '{root.Name}'.");

    /// <summary>
    /// Produces an object with a Values array of Key and Value pairs, the shape of a language file,
    /// named after the language.
    /// </summary>
    private void Write(string language, params (string Key, string Value)[] nodes) =>
        File.WriteAllText(Path.Combine(_root, "Localization", language + ".json"),
            JsonSerializer.Serialize(new { Values = nodes.Select(n => new { n.Key, n.Value }) }));

    public void Dispose()
    {
        // The host ends while its resource root and device are still in place. The folder is
        // deleted last because the game's data path lies inside it.
        Host.Dispose();
        AudioOutput.Device = null;
        Resources.Root = _previousRoot;
        Application.SystemLanguage = _previousLanguage;
        Directory.Delete(_root, recursive: true);
    }
}
