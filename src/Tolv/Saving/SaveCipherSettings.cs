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
    /// Reads the overrides. A setting is taken whole or not at all: when the file cannot be read or any value given is
    /// invalid, the warning says so once and every value keeps its default, so no save is ever written with a mix of a
    /// custom value and defaults that a corrected setting could not read back. Reading tries these settings and then the
    /// defaults, so saves stay readable either way.
    /// </summary>
    public static SaveCipherSettings Load(string dataFolder, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string? password = null, salt = null, initializationVector = null;
        var problems = new List<string>();

        var path = Path.Combine(dataFolder, FileName);
        if (Directory.Exists(path))
        {
            problems.Add($"{FileName} is a folder, not a file");
        }
        else if (File.Exists(path))
        {
            try
            {
                var bytes = File.ReadAllBytes(path).AsSpan();
                if (bytes.StartsWith(Encoding.UTF8.Preamble))
                    bytes = bytes[Encoding.UTF8.Preamble.Length..];
                var text = StrictUtf8.GetString(bytes);
                if (JsonNode.Parse(text) is JsonObject settings)
                {
                    password = ReadText(settings, "Password", problems);
                    salt = ReadText(settings, "Salt", problems);
                    initializationVector = ReadText(settings, "InitializationVector", problems);
                }
                else
                {
                    problems.Add($"{FileName} is not a JSON object");
                }
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException or DecoderFallbackException)
            {
                problems.Add(exception is DecoderFallbackException
                    ? $"{FileName} is not UTF-8 text"
                    : $"{FileName} could not be read ({exception.GetType().Name})");
            }
        }

        password = environment(PasswordVariable) is { Length: > 0 } p ? p : password;
        salt = environment(SaltVariable) is { Length: > 0 } s ? s : salt;
        initializationVector = environment(InitializationVectorVariable) is { Length: > 0 } v ? v : initializationVector;

        if (password is not null && password.Length == 0)
            problems.Add("the password is empty");
        if (salt is not null && Encoding.UTF8.GetByteCount(salt) < 8)
            problems.Add("the salt is shorter than 8 bytes");
        if (initializationVector is not null && Encoding.UTF8.GetByteCount(initializationVector) != BlockSize)
            problems.Add("the initialisation vector is not 16 bytes long");

        if (problems.Count > 0)
        {
            Warn($"The save cipher settings are refused ({string.Join("; ", problems)}); all three keep their defaults.");
            return Default;
        }

        var loaded = new SaveCipherSettings(password ?? DefaultPassword, salt ?? DefaultSalt, initializationVector ?? DefaultInitializationVector);
        return loaded.IsDefault ? Default : loaded;
    }

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static string? ReadText(JsonObject settings, string name, List<string> problems)
    {
        if (!settings.TryGetPropertyValue(name, out var node) || node is null)
            return null;
        if (node is JsonValue value && value.TryGetValue<string>(out var text))
            return text;
        problems.Add($"{name} is not a string");
        return null;
    }

    private static void Warn(string message) => SaveLog.Warning(message);
}
