/*
 * Checks that AudioActivitySettings treats a missing flag as on, keeps both flags in Preferences
 * as 0 or 1, and changes one without touching the other.
 */
using Engine;
using Tolv.AudioSource;
using Tolv.Tests.Time;

namespace Tolv.Tests.AudioSource;

public class AudioActivitySettingsTests
{
    [Fact]
    public void MissingFlagsReadAsOnAndAreWrittenAsOne()
    {
        using var world = new TimeWorld(withTicker: false);
        var settings = new AudioActivitySettings();

        Assert.True(settings.GetStatusMusic());
        Assert.True(settings.GetStatusSound());
        // No ChangeStatus call has run yet, so the stored 1 comes from creating or reading the
        // settings.
        Assert.Equal(1, Preferences.GetInt("Music"));
        Assert.Equal(1, Preferences.GetInt("Sound"));

        settings.ChangeStatusMusic(false);
        Assert.False(settings.GetStatusMusic());
        Assert.True(settings.GetStatusSound());
        Assert.Equal(0, Preferences.GetInt("Music"));

        settings.ChangeStatusMusic(true);
        Assert.True(settings.GetStatusMusic());
    }
}
