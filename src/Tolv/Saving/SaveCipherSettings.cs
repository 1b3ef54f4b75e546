/*
 * Holds the password, salt and initialisation vector that AesEncryption works with, and builds
 * them from defaults and overrides. Load gathers a candidate for each value separately, from the
 * JSON file and then the environment, checks it and falls back to the default for that value
 * alone. The constructor enforces the same limits by throwing, so Load checks first and passes it
 * only acceptable values. LocalSaveLoad also uses the shared Default object for a second try when
 * changed settings can't read a save.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tolv.Saving;

/// <summary>
/// The secrets of the save cipher. The defaults are the values every save file has always used;
/// a file "save-cipher.json" in the data folder and the environment variables
/// FOAMSTREET_SAVE_PASSWORD, FOAMSTREET_SAVE_SALT and FOAMSTREET_SAVE_IV override them, in that order.
/// The values are never logged.
/// </summary>
public sealed class SaveCipherSettings
{
    public const string FileName = "save-cipher.json";
    public const string PasswordVariable = "FOAMSTREET_SAVE_PASSWORD";
    public const string SaltVariable = "FOAMSTREET_SAVE_SALT";
    public const string InitializationVectorVariable = "FOAMSTREET_SAVE_IV";

    private const string DefaultPassword = "Brem";
    private const string DefaultSalt = "Qa7#Lm2Xp9@Rt4Wz";
    private const string DefaultInitializationVector = "Jk3$Vn8Ec1!Hu6Yo";
    private const int BlockSize = 16;

    /// <summary>
    /// Filled on the first use of Key, so the 1000 iterations of the derivation aren't repeated for
    /// each save and load. Threads arriving together may each derive it, but the same inputs give
    /// equal bytes.
    /// </summary>
    private byte[]? _key;

    public SaveCipherSettings(string password, string salt, string initializationVector)
    {
        if (string.IsNullOrEmpty(password))
            throw new ArgumentException("The save password cannot be empty.", nameof(password));
        // Counted in UTF-8 bytes, not characters: four two-byte letters already make 8.
        if (Encoding.UTF8.GetByteCount(salt) < 8)
            throw new ArgumentException("The save salt must be at least 8 bytes long.", nameof(salt));
        // CBC takes a vector of exactly one AES block, so any other length would fail later, at
        // the first encryption.
        if (Encoding.UTF8.GetByteCount(initializationVector) != BlockSize)
            throw new ArgumentException("The save initialisation vector must be 16 bytes long.", nameof(initializationVector));
        Password = password;
        Salt = Encoding.UTF8.GetBytes(salt);
        InitializationVector = Encoding.UTF8.GetBytes(initializationVector);
    }

    public static SaveCipherSettings Default { get; } = new(DefaultPassword, DefaultSalt, DefaultInitializationVector);

    internal string Password { get; }

    /// <summary>All three values are the defaults.</summary>
    public bool IsDefault =>
        Password == DefaultPassword
        && Salt.AsSpan().SequenceEqual(Encoding.UTF8.GetBytes(DefaultSalt))
        && InitializationVector.AsSpan().SequenceEqual(Encoding.UTF8.GetBytes(DefaultInitializationVector));

    internal byte[] Salt { get; }

    internal byte[] InitializationVector { get; }

    /// <summary>The AES-128 key, derived once per settings object.</summary>
    internal byte[] Key => _key ??= System.Security.Cryptography.Rfc2898DeriveBytes.Pbkdf2(
        Password, Salt, 1000, System.Security.Cryptography.HashAlgorithmName.SHA1, BlockSize);

    /// <summary>
    /// Reads the overrides; an unreadable file or an invalid value is reported by name and the default is kept,
    /// so the game always starts and existing saves stay readable.
    /// </summary>
    public static SaveCipherSettings Load(string dataFolder, Func<string, string?>? environment = null)
    {
        // A caller may pass its own lookup; without one the process environment is read.
        environment ??= Environment.GetEnvironmentVariable;
        string? password = null, salt = null, initializationVector = null;

        var path = Path.Combine(dataFolder, FileName);
        if (File.Exists(path))
        {
            try
            {
                // The text "null" parses to a null node, so it ends in the warning branch just as
                // an array or a number does.
                if (JsonNode.Parse(File.ReadAllText(path)) is JsonObject settings)
                {
                    password = ReadText(settings, "Password");
                    salt = ReadText(settings, "Salt");
                    initializationVector = ReadText(settings, "InitializationVector");
                }
                else
                {
                    Warn($"{FileName} is not a JSON object; the save cipher keeps its defaults.");
                }
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
            {
                // Loading goes on after this: the environment can still supply values below.
                Warn($"{FileName} could not be read ({exception.GetType().Name}); the save cipher keeps its defaults.");
            }
        }

        // A non-empty variable wins over the file; an empty one counts as not set and leaves the
        // file's value in place.
        password = environment(PasswordVariable) is { Length: > 0 } p ? p : password;
        salt = environment(SaltVariable) is { Length: > 0 } s ? s : salt;
        initializationVector = environment(InitializationVectorVariable) is { Length: > 0 } v ? v : initializationVector;

        // Checks run after the sources are merged, so a bad variable gives way to the default and
        // not to the file: a 5-byte salt in the environment hides a valid one in the file.
        var loaded = new SaveCipherSettings(
            Valid(password, "password", text => text.Length > 0) ?? DefaultPassword,
            Valid(salt, "salt", text => Encoding.UTF8.GetByteCount(text) >= 8) ?? DefaultSalt,
            Valid(initializationVector, "initialisation vector", text => Encoding.UTF8.GetByteCount(text) == BlockSize)
                ?? DefaultInitializationVector);
        // Overrides that equal the defaults give back the shared object, whose key may already be
        // derived.
        return loaded.IsDefault ? Default : loaded;
    }

    /// <summary>
    /// A missing name or a value that is not a string, such as a number, gives null and so counts
    /// as not set, without a warning.
    /// </summary>
    private static string? ReadText(JsonObject settings, string name) =>
        settings.TryGetPropertyValue(name, out var node) && node is JsonValue value && value.TryGetValue<string>(out var text)
            ? text
            : null;

    private static string? Valid(string? value, string what, Func<string, bool> isValid)
    {
        // Null means that no source gave a value, which is normal and not reported; only a value
        // that was given and fails its check is.
        if (value is null)
            return null;
        if (isValid(value))
            return value;
        Warn($"The save cipher's {what} setting is invalid; its default is used.");
        return null;
    }

    private static void Warn(string message) => SaveLog.Warning(message);
}
