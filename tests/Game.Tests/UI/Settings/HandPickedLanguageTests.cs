using Engine;
using Tolv.Localization;
using Tolv.Settings;

namespace Game.Tests.UI.Settings;

/// <summary>A device language without texts, then a hand-picked language that is already on screen.</summary>
public sealed class HandPickedLanguageTests
{
    [Fact]
    public void Choosing_by_hand_the_language_already_shown_saves_the_choice_without_a_reload()
    {
        // A device language without texts shows English; picking English by hand must still be remembered.
        using var scene = new SettingsScene(new GameSettingsData { IsInitialized = true, FPS = 60, IsMusicOn = true, IsSoundOn = true, IsAutoLanguage = true }, SystemLanguage.Ukrainian);
        Assert.Equal(Language.English, scene.Localization.Language);
        Assert.Equal(Language.Ukrainian, scene.Settings.Language);
        scene.Windows.LanguageWindow.Open();
        scene.Play(0.5);
        var changes = 0;
        scene.Localization.LanguageChanged += _ => changes++;

        scene.Windows.LanguageWindow.LanguageItems.Single(item => item.Language == Languages.English).Select();

        Assert.Equal(0, changes);
        Assert.False(scene.Settings.IsAutoLanguage);
        Assert.Equal(Language.English, scene.Settings.Language);
        Assert.Equal(["English"], scene.Windows.LanguageWindow.LanguageItems.Where(item => item.SelectButton.IsOn).Select(item => item.Language.ToString()));
        // Kept beside the save too, for what the next start shows before the save is read.
        Assert.Equal("English", Preferences.GetString(LanguagePreference.PreferenceKey));
    }
}
