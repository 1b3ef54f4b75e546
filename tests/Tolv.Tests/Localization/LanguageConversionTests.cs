using Engine;
using Tolv.Localization;
using Tolv.Settings;

namespace Tolv.Tests.Localization;

public class LanguageConversionTests
{
    public static TheoryData<SystemLanguage> DeviceLanguages() => new(Enum.GetValues<SystemLanguage>());

    // The saved number of a device language must be the language of the same name, never a silent Unknown.
    [Theory]
    [MemberData(nameof(DeviceLanguages))]
    public void EveryDeviceLanguageHasItsSavedNumber(SystemLanguage device) =>
        Assert.Equal(device.ToString(), device.ToLanguage().ToString());
}
