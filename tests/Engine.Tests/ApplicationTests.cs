/*
 * Pins how Application turns outside input into engine values: a locale tag into a language, a
 * version into one integer, and a URL into a recorded request or a refusal. The language and
 * version-code tables call static methods without a host, while the URL and log tests build a
 * headless GameHost first. Two tests also read files: the build settings, found by walking up from
 * the test output, and the log written into a temporary folder.
 */
using System.Text.RegularExpressions;
using Engine.Hosting;

namespace Engine.Tests;

public class ApplicationTests
{
    /// <summary>
    /// A tag may use an underscore or a hyphen and may carry an encoding, a modifier or a second
    /// language after a colon. Chinese is split by script or region: Hant and TW give Traditional,
    /// CN gives Simplified, and a bare zh stays plain Chinese.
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
        // A refused address must leave LastOpenedUrl null, so no URL from an earlier case may
        // still show here.
        Assert.Equal(opened, Application.LastOpenedUrl is not null);
    }

    /// <summary>
    /// The code is major * 10000 + minor * 100 + patch, so 1.2.3 gives 10000 + 200 + 3 = 10203.
    /// Version.Parse leaves the patch of "0.9" at -1, which has to count as 0 to give 900.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", 10000)]
    [InlineData("1.2.3", 10203)]
    [InlineData("2.10.0", 21000)]
    [InlineData("0.9", 900)]
    [InlineData(null, 0)]
    public void TheVersionCodeGrowsWithTheVersion(string? version, int code) =>
        Assert.Equal(code, Application.CodeOf(version is null ? null : Version.Parse(version)));

    [Fact]
    public void TheBuildsVersionIsTheOneNumberOfTheBuildSettings()
    {
        var props = File.ReadAllText(Path.Combine(RepoRoot(), "Directory.Build.props"));
        var declared = Regex.Match(props, @"<Version>(\d+)\.(\d+)\.(\d+)</Version>");
        Assert.True(declared.Success, "Directory.Build.props names no major.minor.patch version");
        // The saves' stamp leaves two digits each to minor and patch.
        Assert.All(new[] { declared.Groups[2].Value, declared.Groups[3].Value }, part => Assert.InRange(int.Parse(part), 0, 99));

        // The slice drops the 9 characters of the opening tag and the 10 of the closing one,
        // leaving the bare number.
        Assert.Equal(declared.Value[9..^10], Application.BuildVersion);
        Assert.Equal(Application.CodeOf(Version.Parse(Application.BuildVersion)), Application.VersionCode);
    }

    [Fact]
    public void TheLogFileStartsWithTheGameAndItsVersion()
    {
        var folder = Directory.CreateTempSubdirectory("foamstreet-log-").FullName;
        try
        {
            // The executable names the product before it makes its host, which keeps the name.
            Application.DisplayName = "Foam Street";
            using (new GameHost(new HeadlessBackend(), new HostOptions { DataPath = folder, LogToFile = true }))
                Log.Info("later");
            // The file is closed before it is read, and closed again in the finally block so that
            // a failed assertion cannot leave it open while the folder is deleted.
            Log.CloseFile();
            var lines = File.ReadAllLines(Path.Combine(folder, "log.txt"));
            Assert.EndsWith($"[Info] Foam Street {Application.Version} ({System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier}, .NET {Environment.Version})", lines[0]);
            Assert.EndsWith("later", lines[1]);
        }
        finally
        {
            Log.CloseFile();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "FoamStreet.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("FoamStreet.slnx not found above the test folder");
    }
}
