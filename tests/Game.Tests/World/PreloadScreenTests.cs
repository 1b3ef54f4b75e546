/*
 * Loads the real preload scene once per language and checks the texts and layout of its three
 * labels. The device language is set before the host exists and the interface size before the
 * scene loads, so the screen is built with both. A few frames are then stepped and the labels
 * looked up by their ids.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Scenes;
using Game.UI.Kit;
using Microsoft.Extensions.Time.Testing;
using Preloading.UI;
using Tolv.Settings;

namespace Game.Tests.World;

/// <summary>The loading screen of the real preload scene speaks the player's language like every other text.</summary>
public sealed class PreloadScreenTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("preload-screen-").FullName;
    /// <summary>
    /// The language is static state that outlives a test, so the value found at the start is kept
    /// here and put back in Dispose. Otherwise later tests would run in the last row's language.
    /// </summary>
    private readonly SystemLanguage _deviceLanguage = Application.SystemLanguage;

    public void Dispose()
    {
        Application.SystemLanguage = _deviceLanguage;
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The rows vary the interface size as well as the language: German is checked at 150 %,
    /// Turkish at 75 %, the others at 100 %.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "Wash. Shine. Grow.", "Loading...", 100)]
    [InlineData(SystemLanguage.German, "Waschen. Glänzen. Wachsen.", "Wird geladen...", 150)]
    [InlineData(SystemLanguage.Russian, "Мой. Сияй. Расти.", "Загрузка...", 100)]
    [InlineData(SystemLanguage.Turkish, "Yıka. Parlat. Büyü.", "Yükleniyor...", 75)]
    public void A_new_player_reads_the_loading_screen_in_the_device_language(SystemLanguage device, string tagline, string loading, int interfaceSize)
    {
        Application.SystemLanguage = device;
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
        using var host = new GameHost(
            new HeadlessBackend(clock, clock.Advance),
            new HostOptions { DataPath = _folder, RethrowErrors = true, Seed = 3, Scenes = GameScenes.BuildList(new InlineTaskScheduler()) });
        // Set after the host is created and before the scene is loaded, so the setting belongs to
        // this game and is in place when the window is built.
        InterfaceSizeSetting.Load().Percent = interfaceSize;
        host.LoadScene(0);
        host.StepFrames(3, 1 / 30f);

        // Single also fails the test when there are two loading windows, not only when there is
        // none.
        var window = GameObject.FindAll<PreloadWindow>().Single();
        Assert.Equal(tagline, Text(window, PreloadScene.TaglineId));
        Assert.Equal(loading, Text(window, PreloadScene.LoadingId));
        Assert.Equal("Foam Street", Text(window, PreloadScene.TitleId));
        // Each stays on one line inside its place, shrunk if the language needs it, and on screen at any interface size.
        var screen = new Rect(0, 0, Application.ScreenWidth, Application.ScreenHeight);
        foreach (var id in new[] { PreloadScene.TitleId, PreloadScene.TaglineId, PreloadScene.LoadingId })
        {
            var label = Label(window, id);
            var layout = label.GetLayout();
            var rect = ((RectTransform)label.Transform).GetWorldRect();
            // Width is measured against the label's own box and height against the screen.
            // Truncation is checked separately because a cut text would also fit on one line.
            Assert.True(layout.LineCount == 1 && !layout.Truncated && layout.Width <= ((RectTransform)label.Transform).Width,
                $"{id} takes {layout.LineCount} lines, {layout.Width} wide");
            Assert.True(rect.YMin >= screen.YMin && rect.YMax <= screen.YMax, $"{id} at {interfaceSize} % reaches off screen: {rect}");
        }
    }

    /// <summary>
    /// A missing id fails with its name in the message, which a null reference would not show.
    /// </summary>
    private static Label Label(Component window, string id) =>
        (UiId.Find(window, id) ?? throw new InvalidOperationException($"No '{id}' on the loading screen.")).GetComponent<Label>()!;

    private static string Text(Component window, string id) => Label(window, id).Text;
}
