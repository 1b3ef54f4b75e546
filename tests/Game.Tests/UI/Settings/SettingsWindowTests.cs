/*
 * Presses the switches and language items of the settings windows and checks that the stored
 * setting, the audio or localization behind it and the visible label agree. Each test works on a
 * fresh SettingsScene started from the same saved data: music and sound on, language taken from a
 * Spanish device. Buttons are pressed directly and not tapped on the screen, and time only moves
 * when a test calls Play.
 */
using Engine;
using Engine.Audio;
using Tolv.Localization;
using Tolv.Settings;
using Tolv.UI.Windows;

namespace Game.Tests.UI.Settings;

/// <summary>The settings window's switches drive the settings and the audio; the language window applies a choice at once.</summary>
public sealed class SettingsWindowTests : IDisposable
{
    /// <summary>
    /// Also the base of the final comparison in the language test, which changes a copy through
    /// with and leaves this shared instance as it is.
    /// </summary>
    private static readonly GameSettingsData Saved = new()
    {
        IsInitialized = true, FPS = 60, IsMusicOn = true, IsSoundOn = true, IsAutoLanguage = true, Langauge = (int)Language.Spanish,
    };

    private readonly SettingsScene _scene = new(Saved);

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The half second covers the opening of the window; State must be Open before a test relies on
    /// what it shows.
    /// </summary>
    private void OpenSettings()
    {
        _scene.Windows.GearButton.Press();
        _scene.Play(0.5);
        Assert.Equal(StateWindow.Open, _scene.Windows.SettingsWindow.State);
    }

    [Theory]
    [InlineData("music")]
    [InlineData("sound")]
    public void A_switch_turns_its_setting_and_the_audio_off_and_on_again(string which)
    {
        // Started first, because switching the music off can only be observed on a source that is
        // playing.
        _scene.Audio.PlayMusic();
        var clip = AudioClip.Tone("click", 1000, 0.05f);
        OpenSettings();
        var audioSwitch = which == "music" ? _scene.Windows.MusicSwitch : _scene.Windows.SoundSwitch;
        // Local functions, so that each check reads the current value and not one captured before
        // the press.
        bool SettingOn() => which == "music" ? _scene.Settings.IsMusicOn : _scene.Settings.IsSoundOn;
        bool AudioOn() => which == "music" ? _scene.Audio.IsPlayMusic : _scene.Audio.IsPlaySound;
        var label = SettingsScene.LabelOf(audioSwitch.GameObject, "switch.state");
        Assert.Equal("Sí", label.Text);

        audioSwitch.Button.Press();
        _scene.Play(0.2);
        // Played in both cases: with the music switch it must still be heard, with the sound
        // switch it must not.
        _scene.Audio.PlaySound(clip);

        Assert.False(audioSwitch.IsOn);
        Assert.False(SettingOn());
        Assert.False(AudioOn());
        Assert.Equal("No", label.Text);
        // Music stops at once; a switched-off sound no longer reaches the device.
        Assert.Equal(which != "music", _scene.MusicSource.IsPlaying);
        // The music case leaves sounds on, so the click counts once; in the sound case it is
        // swallowed and the count stays 0.
        Assert.Equal(which == "music" ? 1 : 0, _scene.SoundsPlayed("click"));

        audioSwitch.Button.Press();
        _scene.Audio.PlaySound(clip);

        Assert.True(SettingOn());
        Assert.True(AudioOn());
        Assert.True(_scene.MusicSource.IsPlaying);
        // One more click is heard in either case: 1 + 1 = 2 for music, 0 + 1 = 1 for sound.
        Assert.Equal(which == "music" ? 2 : 1, _scene.SoundsPlayed("click"));
        // Switching on starts the music from the beginning. No frame has run since the press, so
        // the position is exactly 0; in the sound case the music was never interrupted and has
        // moved on.
        if (which == "music")
            Assert.Equal(0f, _scene.MusicSource.Time);
    }

    [Fact]
    public void The_switches_show_the_settings_as_they_are_when_the_window_opens()
    {
        // Changed through the audio and not through the switch, so the window can only know of it
        // by reading the setting when it opens.
        _scene.Audio.SetActiveMusic(false);

        OpenSettings();

        Assert.False(_scene.Windows.MusicSwitch.IsOn);
        Assert.True(_scene.Windows.SoundSwitch.IsOn);
    }

    [Fact]
    public void A_chosen_language_reloads_the_table_and_every_label_and_only_its_item_is_marked()
    {
        OpenSettings();
        var windows = _scene.Windows;
        var choose = SettingsScene.LabelOf(windows.LanguageButton.GameObject, "language.current");
        Assert.Equal("Ajustes", windows.TitleLabel.Text);
        Assert.Equal("Español", choose.Text);
        windows.LanguageButton.Press();
        _scene.Play(0.5);
        Assert.Equal(StateWindow.Open, windows.LanguageWindow.State);
        Assert.True(windows.SystemLanguageItem.SelectButton.IsOn);
        // Under the automatic choice no language is marked, not even Spanish, although it is the
        // one in use.
        Assert.All(windows.LanguageWindow.LanguageItems, item => Assert.False(item.SelectButton.IsOn));
        // Subscribed after the windows are open, so only the presses below are counted.
        var changes = 0;
        _scene.Localization.LanguageChanged += _ => changes++;

        var german = windows.LanguageWindow.LanguageItems.Single(item => item.Language == Languages.German);
        // No frame is stepped before the checks: the press itself has to reload the table and
        // rewrite the labels.
        german.SelectButton.Button.Press();

        Assert.Equal(1, changes);
        Assert.Equal(Language.German, _scene.Localization.Language);
        Assert.False(_scene.Settings.IsAutoLanguage);
        Assert.Equal(Language.German, _scene.Settings.Language);
        Assert.Equal("Einstellungen", windows.TitleLabel.Text);
        Assert.Equal("Deutsch", choose.Text);
        Assert.Equal("Gerätesprache", SettingsScene.LabelOf(windows.SystemLanguageItem.GameObject, "language.name").Text);
        Assert.Equal([german], windows.LanguageWindow.LanguageItems.Where(item => item.SelectButton.IsOn));
        Assert.False(windows.SystemLanguageItem.SelectButton.IsOn);
        // Compares the data as a whole, so the frame rate, music and sound must have come through
        // the language choice unchanged.
        Assert.Equal(Saved with { IsAutoLanguage = false, Langauge = (int)Language.German }, _scene.Settings.GetData());

        // Going back to automatic takes the language from the device again, which is Spanish in
        // this scene.
        windows.SystemLanguageItem.SelectButton.Button.Press();

        Assert.Equal(2, changes);
        Assert.True(_scene.Settings.IsAutoLanguage);
        Assert.Equal(Language.Spanish, _scene.Localization.Language);
        Assert.Equal("Ajustes", windows.TitleLabel.Text);
        Assert.True(windows.SystemLanguageItem.SelectButton.IsOn);
        Assert.All(windows.LanguageWindow.LanguageItems, item => Assert.False(item.SelectButton.IsOn));
    }

    [Fact]
    public void The_language_window_lists_every_language_once_in_its_own_name()
    {
        // ToDictionary throws on a repeated key, which is what proves that no language is listed
        // twice.
        var names = _scene.Windows.LanguageWindow.LanguageItems
            .ToDictionary(item => item.Language, item => SettingsScene.LabelOf(item.GameObject, "language.name").Text);

        Assert.Equal(new Dictionary<Languages, string>
        {
            [Languages.English] = "English", [Languages.German] = "Deutsch", [Languages.French] = "Français",
            [Languages.Spanish] = "Español", [Languages.Italian] = "Italiano", [Languages.Portuguese] = "Português",
            [Languages.Polish] = "Polski", [Languages.Turkish] = "Türkçe", [Languages.Russian] = "Русский",
            [Languages.Indonesian] = "Bahasa Indonesia",
        }, names);
        // Ties the list to the enum: a language added there without an item in the window fails
        // here.
        Assert.Equal(Enum.GetValues<Languages>().Length, _scene.Windows.LanguageWindow.LanguageItems.Length);
    }
}
