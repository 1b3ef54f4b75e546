/*
 * Checks how the save cipher settings are put together from built-in defaults, a JSON file in the
 * save folder and environment variables, in rising order of priority. Each test writes the file it
 * needs into a temporary folder and passes a lookup function in place of the real environment.
 * Valid values override one by one, but a bad value makes the whole set fall back to the defaults,
 * with a warning that names the cause.
 */
using System.Text;
using Tolv.Saving;

namespace Tolv.Tests.Saving;

public sealed class SaveCipherSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cipher-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// When no name matches, FirstOrDefault gives a default tuple whose Value is null, which is how
    /// an unset variable looks. Called with no arguments, it acts as an empty environment.
    /// </summary>
    private static Func<string, string?> Environment(params (string Name, string Value)[] variables) =>
        name => variables.FirstOrDefault(variable => variable.Name == name).Value;

    [Fact]
    public void Without_file_or_variables_the_defaults_derive_the_default_key()
    {
        var settings = SaveCipherSettings.Load(_folder, Environment());

        Assert.Same(SaveCipherSettings.Default, settings);
        Assert.True(settings.IsDefault);
        // Pins the derived result and not just the inputs, so a change to the derivation fails
        // here even if password and salt stay the same. Existing saves depend on this key.
        Assert.Equal("6fc51e47a21f4a11a830366f3f26b80a", Convert.ToHexStringLower(settings.Key));
        Assert.Equal("Jk3$Vn8Ec1!Hu6Yo"u8.ToArray(), settings.InitializationVector);
    }

    [Fact]
    public void The_file_overrides_the_defaults_and_variables_override_the_file()
    {
        File.WriteAllText(Path.Combine(_folder, SaveCipherSettings.FileName),
            "{\"Password\":\"from file\",\"Salt\":\"file salt value\",\"InitializationVector\":\"file-iv-16-bytes\"}");

        var fromFile = SaveCipherSettings.Load(_folder, Environment());
        // The salt variable is left out, so the salt must still come from the file while the other
        // two are replaced.
        var fromVariables = SaveCipherSettings.Load(_folder, Environment(
            (SaveCipherSettings.PasswordVariable, "from variable"), (SaveCipherSettings.InitializationVectorVariable, "var-iv-16-bytes!")));

        Assert.False(fromFile.IsDefault);
        Assert.Equal("from file", fromFile.Password);
        Assert.Equal("file salt value", Encoding.UTF8.GetString(fromFile.Salt));
        Assert.Equal("file-iv-16-bytes", Encoding.UTF8.GetString(fromFile.InitializationVector));
        Assert.Equal("from variable", fromVariables.Password);
        // Overriding works per value: a variable for one does not discard the file's others.
        Assert.Equal("file salt value", Encoding.UTF8.GetString(fromVariables.Salt));
        Assert.Equal("var-iv-16-bytes!", Encoding.UTF8.GetString(fromVariables.InitializationVector));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"Password\":5,\"InitializationVector\":\"too short\",\"Salt\":\"short\"}")]
    public void A_bad_file_or_invalid_values_keep_the_defaults(string file)
    {
        File.WriteAllText(Path.Combine(_folder, SaveCipherSettings.FileName), file);

        var settings = SaveCipherSettings.Load(_folder, Environment());

        // The key is compared as well as the vector because it shows that neither password nor
        // salt was taken from the file.
        Assert.Equal(SaveCipherSettings.Default.Key, settings.Key);
        Assert.Equal(SaveCipherSettings.Default.InitializationVector, settings.InitializationVector);
    }

    /// <summary>
    /// The first four rows pair a usable password with one bad value, to show that the good part is
    /// not kept. "folder" and "not utf-8" are not contents but markers the test turns into a real
    /// folder or raw bytes.
    /// </summary>
    public static TheoryData<string, string?, string> Refused => new()
    {
        // file (null: none), the salt variable, what the single warning names
        { "{\"Password\":\"secret\",\"Salt\":\"short\"}", null, "the salt is shorter than 8 bytes" },
        { "{\"Password\":\"secret\"}", "short", "the salt is shorter than 8 bytes" },
        { "{\"Password\":\"secret\",\"Salt\":8}", null, "Salt is not a string" },
        { "{\"Password\":\"secret\",\"InitializationVector\":\"too short\"}", null, "not 16 bytes" },
        { "folder", null, "is a folder" },
        { "not utf-8", null, "is not UTF-8" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_half_valid_setting_is_refused_whole_with_one_clear_warning(string file, string? salt, string named)
    {
        var path = Path.Combine(_folder, SaveCipherSettings.FileName);
        // The raw bytes include 0xff, which cannot occur in UTF-8, so decoding fails before any
        // JSON is read.
        if (file == "folder")
            Directory.CreateDirectory(path);
        else if (file == "not utf-8")
            File.WriteAllBytes(path, [0x7b, 0x22, 0x50, 0xff, 0xfe, 0x22, 0x7d]);
        else
            File.WriteAllText(path, file);
        var warnings = new List<string>();
        void OnLog(Engine.LogLevel level, string message)
        {
            // The log event is shared, so only messages with this opening and the expected cause
            // are counted. The lock keeps the list sound if messages arrive from several threads.
            if (message.StartsWith("The save cipher settings are refused", StringComparison.Ordinal) && message.Contains(named, StringComparison.Ordinal))
                lock (warnings)
                    warnings.Add(message);
        }

        Engine.Log.Written += OnLog;
        // Declared outside the try so that the handler is gone before the assertions run.
        SaveCipherSettings settings;
        try
        {
            settings = SaveCipherSettings.Load(_folder, Environment(salt is null ? [] : [(SaveCipherSettings.SaltVariable, salt)]));
        }
        finally
        {
            Engine.Log.Written -= OnLog;
        }

        // Not a custom password with the default salt: a corrected setting could not read what that wrote.
        Assert.Same(SaveCipherSettings.Default, settings);
        Assert.Single(warnings);
        // The warning may name the setting at fault but must not put the password into the log.
        Assert.DoesNotContain("secret", warnings[0]);
    }
}
