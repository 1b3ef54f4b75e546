/*
 * Boots the whole game on a fake clock and a temporary folder, then drives it with taps at screen
 * positions and checks windows, settings, saved state and sounds. xUnit builds a new instance for
 * each test, so each one starts its own host and Dispose takes it down again. The game's parts are
 * reached through static access points such as Parts and the Instance properties, so they have to
 * be read after the host has started.
 */
using Game.UI.Windows.Tutorial;
using Engine;
using Engine.Audio;
using Engine.Hosting;
using Game.Core;
using Tolv.AudioSource;
using Engine.UI;
using Game.Scenes;
using Game.UI.Settings;
using Microsoft.Extensions.Time.Testing;
using Tolv.Localization;
using Tolv.Settings;
using Tolv.UI.Windows;
using L10n = Tolv.Localization.Localization;
using Game.Tests.Support;

namespace Game.Tests.UI.Settings;

/// <summary>The real game scene, headless: the gear opens the settings, which lead to the languages, all by taps.</summary>
public sealed class GameSceneSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("settings-game-").FullName;
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
    private readonly GameHost _host;
    private readonly CountingAudioDevice _device = new();

    /// <summary>
    /// Half a second of play comes before the counting device is put in, so sounds made during
    /// startup are not in its list and click counts begin at zero.
    /// </summary>
    public GameSceneSettingsTests()
    {
        _clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        _host = GameBoot.Start(_clock, _folder, 5);
        // These tests are about the town, not the tutorial: a new player who skips it.
        Parts.Get<TutorialObjects>().Skip();
        _host.StepSeconds(0.5, 1 / 30f);
        AudioOutput.Device = _device;
    }

    public void Dispose()
    {
        // The host goes first because it was given the folder that is deleted last. The device is
        // static, so it is cleared to keep this test's counter out of the next one.
        _host.Dispose();
        AudioOutput.Device = null;
        Directory.Delete(_folder, recursive: true);
    }

    private void Tap(Component target)
    {
        // World rectangles count Y up from the bottom while the backend's tap counts down from the
        // top, hence the subtraction: on a screen 960 high, a centre at 900 is tapped at 60.
        var center = ((RectTransform)target.Transform).GetWorldRect().Center;
        ((HeadlessBackend)_host.Backend).Tap(center.X, Application.ScreenHeight - center.Y);
        // At 30 frames a second this is 18 frames, enough for a window to finish opening or
        // closing before the caller looks at its state.
        _host.StepSeconds(0.6, 1 / 30f);
    }

    [Fact]
    public void Taps_open_the_settings_and_the_languages_apply_a_language_and_close_both_without_touching_the_town()
    {
        var windows = Parts.Get<SettingsWindows>();
        var settings = windows.SettingsWindow;
        var activity = WindowActivity.Instance!;
        Assert.False(settings.GameObject.ActiveSelf);

        Tap(windows.GearButton);
        Assert.Equal(StateWindow.Open, settings.State);
        // The activity lists open windows in the order they were opened, so the language window is
        // expected after the settings below.
        Assert.Equal([settings], activity.Windows);

        Tap(windows.LanguageButton);
        Assert.Equal(StateWindow.Open, windows.LanguageWindow.State);
        Assert.Equal([settings, windows.LanguageWindow], activity.Windows);

        Tap(windows.LanguageWindow.LanguageItems.Single(item => item.Language == Languages.German));
        var localization = L10n.Instance!;
        Assert.False(GameSettings.Instance!.IsAutoLanguage);
        Assert.Equal(Language.German, GameSettings.Instance.Language);
        // Whatever table the language brought, every label shows the text of the table now loaded.
        Assert.Equal(localization.GetValue("settings.title"), windows.TitleLabel.Text);
        Assert.Equal(localization.GetValue("language.system"), SettingsScene.LabelOf(windows.SystemLanguageItem.GameObject, "language.name").Text);
        // Comparing with a one-element list checks two things: the chosen language is switched on,
        // and no other item has stayed on.
        Assert.Equal(
            [localization.Language.ToString()],
            windows.LanguageWindow.LanguageItems.Where(item => item.SelectButton.IsOn).Select(item => item.Language.ToString()));

        Tap(windows.CloseLanguageButton);
        Assert.Equal(StateWindow.Close, windows.LanguageWindow.State);
        Assert.False(windows.LanguageWindow.GameObject.ActiveSelf);
        Assert.Equal(StateWindow.Open, settings.State);

        Tap(windows.CloseSettingsButton);
        Assert.Equal(StateWindow.Close, settings.State);
        Assert.False(settings.GameObject.ActiveSelf);
        Assert.Empty(activity.Windows);
        // Nothing selected means that none of the taps on the windows also reached the town behind
        // them.
        Assert.Equal(0, Parts.Get<GameSceneObjects>().Tap.SelectedCount);
        Assert.Equal(0, _host.ErrorCount);
        // Reads the state that the game would save, not just the live settings, so a choice that
        // never got there would fail here.
        Assert.Equal(Language.German, (Language)GameInfo.Instance!.GetStateData().Settings.Langauge);
    }

    [Fact]
    public void A_tap_beside_the_panel_closes_the_settings()
    {
        var windows = Parts.Get<SettingsWindows>();
        Tap(windows.GearButton);
        Assert.Equal(StateWindow.Open, windows.SettingsWindow.State);

        // Low on the screen, below the panel, on the dimmed town.
        ((HeadlessBackend)_host.Backend).Tap(Application.ScreenWidth / 2f, Application.ScreenHeight - 40);
        _host.StepSeconds(0.6, 1 / 30f);

        Assert.Equal(StateWindow.Close, windows.SettingsWindow.State);
        // The tap that closes the window must be used up by it and not also select what lies under
        // the finger.
        Assert.Equal(0, Parts.Get<GameSceneObjects>().Tap.SelectedCount);
    }

    [Fact]
    public void The_switches_tapped_in_the_game_stop_the_music_and_silence_the_clicks_at_once()
    {
        var windows = Parts.Get<SettingsWindows>();
        var audio = Audio.Instance!;
        // Without this, the later check that the music has stopped would also pass in a game that
        // never played any.
        Assert.True(audio.IsPlayingMusic);
        Tap(windows.GearButton);
        var clicks = _device.Played.Count(name => name == "click");
        // The one click is the gear's own tap; the two switch taps below bring the count to three.
        Assert.Equal(1, clicks);

        Tap(windows.MusicSwitch);
        Tap(windows.SoundSwitch);

        Assert.False(audio.IsPlayingMusic);
        Assert.False(GameSettings.Instance!.IsMusicOn);
        Assert.False(GameSettings.Instance.IsSoundOn);
        // The click sounds as the finger goes down, before the switch turns the sound off; the next taps are silent.
        Assert.Equal(3, _device.Played.Count(name => name == "click"));
        Tap(windows.LanguageButton);
        Assert.Equal(3, _device.Played.Count(name => name == "click"));
        var data = GameInfo.Instance!.GetStateData().Settings;
        Assert.False(data.IsMusicOn);
        Assert.False(data.IsSoundOn);

        // The language window lies over the settings, so it is closed before the music switch is
        // tapped again.
        Tap(windows.CloseLanguageButton);
        Tap(windows.MusicSwitch);

        // Music comes back while the sound switch is still off, which shows that the two switches
        // work independently.
        Assert.True(audio.IsPlayingMusic);
        Assert.True(GameSettings.Instance.IsMusicOn);
    }
}
