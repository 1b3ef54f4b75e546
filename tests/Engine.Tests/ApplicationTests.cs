/*
 * Checks two static parts of Application: turning a locale tag into a SystemLanguage, and the
 * filter on addresses given to OpenUrl. The first needs no host. The second creates a GameHost
 * over a HeadlessBackend first, then reads the outcome back from Application.LastOpenedUrl.
 */
using Engine.Hosting;

namespace Engine.Tests;

public class ApplicationTests
{
    /// <summary>
    /// Region or script decides the Chinese variant: zh_CN is simplified, zh_TW and zh-Hant-HK
    /// traditional, and a bare zh stays generic.
    /// </summary>
    [Theory]
    [InlineData("ru_RU.UTF-8", SystemLanguage.Russian)]
    [InlineData("de-DE", SystemLanguage.German)]
    [InlineData("pt_BR:pt", SystemLanguage.Portuguese)]
    [InlineData("be_BY.UTF-8", SystemLanguage.Belarusian)]
    [InlineData("nb_NO", SystemLanguage.Norwegian)]
    [InlineData("sr_RS@latin", SystemLanguage.SerboCroatian)]
    [InlineData("he_IL", SystemLanguage.Hebrew)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hant-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("hi_IN", SystemLanguage.Hindi)]
    [InlineData("tlh", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    [InlineData(null, SystemLanguage.Unknown)]
    public void TheLocaleTagNamesTheSystemLanguage(string? tag, SystemLanguage expected) =>
        Assert.Equal(expected, Application.LanguageFromTag(tag));

    [Theory]
    [InlineData("https://example.com/page?x=1", true)]
    [InlineData("http://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not a url", false)]
    public void OnlyWebAddressesAreOpenedAndTheHeadlessHostOnlyRecordsThem(string url, bool opened)
    {
        using var host = new GameHost(new HeadlessBackend());
        Assert.Equal(opened, Application.OpenUrl(url));
        // A refused address must leave null here, so nothing recorded by an earlier row may carry
        // over.
        Assert.Equal(opened, Application.LastOpenedUrl is not null);
    }
}
