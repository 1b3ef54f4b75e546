/*
 * Checks how GameSettings takes over a saved record and what GetData returns for the next save.
 * Init copies a record marked as initialized and otherwise sets the defaults, while SetData copies
 * without looking at the mark. The device language is static state that the defaults depend on, so
 * the constructor fixes it and Dispose restores it.
 */
using Engine;
using Tolv.Localization;
using Tolv.Settings;
using Tolv.Tests.Time;

namespace Tolv.Tests.Settings;

public class GameSettingsTests : IDisposable
{
    private readonly TimeWorld _world = new(withTicker: false);
    /// <summary>
    /// Field initializers run before the constructor body, so this still captures the language from
    /// before the change to German.
    /// </summary>
    private readonly SystemLanguage _deviceLanguage = Application.SystemLanguage;

    public GameSettingsTests()
    {
        // A fixed device language gives the automatic choice the same result on any machine.
        Application.SystemLanguage = SystemLanguage.German;
    }

    public void Dispose()
    {
        Application.SystemLanguage = _deviceLanguage;
        _world.Dispose();
    }

    /// <summary>
    /// Both records must lead to the same defaults. The second carries values that differ from
    /// them, such as 30 FPS and language 30, so a field copied by mistake would show.
    /// </summary>
    public static TheoryData<GameSettingsData> FirstStartRecords() => new()
    {
        default(GameSettingsData),
        // Not initialised: every other field is ignored.
        new GameSettingsData { IsInitialized = false, FPS = 30, IsMusicOn = false, IsSoundOn = false, IsAutoLanguage = false, Langauge = 30 },
    };

    [Theory]
    [MemberData(nameof(FirstStartRecords))]
    public void AFirstStartTakesTheDefaultsAndTheNextSaveMarksThemInitialized(GameSettingsData record)
    {
        var settings = new GameObject("Settings").AddComponent<GameSettings>();

        settings.Init(record);

        Assert.Equal(60, settings.FPS);
        Assert.True(settings.IsMusicOn);
        Assert.True(settings.IsSoundOn);
        Assert.True(settings.IsAutoLanguage);
        Assert.Equal(Language.German, settings.Language);
        // The record came in with IsInitialized false and goes out with true; without that, the
        // next start would drop the player's choices and set the defaults again.
        Assert.Equal(new GameSettingsData
        {
            IsInitialized = true,
            FPS = 60,
            IsMusicOn = true,
            IsSoundOn = true,
            IsAutoLanguage = true,
            Langauge = (int)Language.German,
        }, settings.GetData());
    }

    [Fact]
    public void ASavedRecordIsTakenAsItStandsAndAnnounced()
    {
        var settings = new GameObject("Settings").AddComponent<GameSettings>();
        var saved = new GameSettingsData { IsInitialized = true, FPS = 30, IsMusicOn = false, IsSoundOn = true, IsAutoLanguage = false, Langauge = 30 };
        GameSettings? announced = null;
        GameSettings.Loaded += s => announced = s;
        // Adding the component does not count as loading. Init raises Loaded, so the handler has
        // to be attached before that call.
        Assert.False(GameSettings.IsLoaded);

        settings.Init(saved);

        Assert.True(GameSettings.IsLoaded);
        Assert.Same(settings, announced);
        // The record turns the automatic language off, so its stored 30, which is
        // Language.Russian, wins over the German device.
        Assert.Equal(Language.Russian, settings.Language);
        Assert.Equal(saved, settings.GetData());
    }

    [Fact]
    public void SetDataCopiesEvenAnUninitializedRecord()
    {
        var settings = new GameObject("Settings").AddComponent<GameSettings>();
        // The fields left out here are false, and SetData copies them too, which is why the music
        // ends up off where Init would have turned it on.
        settings.SetData(new GameSettingsData { FPS = 24, Langauge = 14 });

        Assert.Equal(24, settings.FPS);
        Assert.False(settings.IsMusicOn);
        Assert.Equal(Language.French, settings.Language);

        settings.SetDefaultData();
        Assert.Equal(60, settings.FPS);
        Assert.True(settings.IsMusicOn);
    }

    [Fact]
    public void ASceneWithoutASaveGetsTheDefaults()
    {
        var go = new GameObject("Settings");
        var settings = go.AddComponent<GameSettings>();
        // Init is not called in this test: adding this component beside GameSettings is what loads
        // the defaults.
        go.AddComponent<DefaultGameSettings>();

        Assert.True(GameSettings.IsLoaded);
        Assert.True(settings.GetData().IsInitialized);
        Assert.Equal(60, settings.FPS);
    }
}
