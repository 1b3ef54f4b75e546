using System.Security.Cryptography;
using System.Text;

namespace Tolv.Saving;

/// <summary>AES-128-CBC under a PBKDF2 key, zero padding, Base64 outside: the cipher of every save file.</summary>
public static class AesEncryption
{
    private const int BlockSize = 16;

    // Each game reads its cipher from its own data folder; the file work of its saves reads it from another thread.
    private sealed class Chosen
    {
        public SaveCipherSettings Settings = SaveCipherSettings.Default;
    }

    public static SaveCipherSettings Settings
    {
        get => Volatile.Read(ref Engine.Hosting.HostRuntime.Current.Get<Chosen>().Settings);
        set => Volatile.Write(ref Engine.Hosting.HostRuntime.Current.Get<Chosen>().Settings, value ?? throw new ArgumentNullException(nameof(value)));
    }

    public static string Encrypt(string value) => Encrypt(Encoding.UTF8.GetBytes(value));

    public static string Encrypt(byte[] value)
    {
        // Zero bytes up to the next block; none when the length is already a whole number of blocks.
        var padded = new byte[(value.Length + BlockSize - 1) / BlockSize * BlockSize];
        value.CopyTo(padded, 0);
        var settings = Settings;
        using var aes = Aes.Create();
        aes.Key = settings.Key;
        return Convert.ToBase64String(aes.EncryptCbc(padded, settings.InitializationVector, PaddingMode.None));
    }

    /// <summary>The plain text, or null when the text is empty, not Base64 or not whole cipher blocks.</summary>
    public static string? Decrypt(string? value) => Decrypt(value, Settings);

    /// <summary>Decrypts with the given settings instead of the current ones.</summary>
    public static string? Decrypt(string? value, SaveCipherSettings settings)
    {
        if (string.IsNullOrEmpty(value))
            return null;
        var bytes = new byte[value.Length / 4 * 3 + 3];
        if (!Convert.TryFromBase64String(value, bytes, out var length) || length == 0 || length % BlockSize != 0)
            return null;

        using var aes = Aes.Create();
        aes.Key = settings.Key;
        byte[] plain;
        try
        {
            plain = aes.DecryptCbc(bytes.AsSpan(0, length), settings.InitializationVector, PaddingMode.None);
        }
        catch (CryptographicException)
        {
            return null;
        }

        var end = plain.Length;
        while (end > 0 && plain[end - 1] == 0)
            end--;
        return Encoding.UTF8.GetString(plain, 0, end);
    }
}
