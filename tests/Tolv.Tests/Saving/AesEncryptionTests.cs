/*
 * Checks the Base64 text that AesEncryption makes from a plain text, its way back, and the inputs
 * it refuses. AesEncryption.Settings is static and shared, so a test that replaces it must restore
 * the previous value in a finally block; otherwise a failed assert would leave later tests with
 * another key. Two tests go through LocalSaveLoad, which puts whole records on top of the cipher.
 */
using System.Text;
using Tolv.Saving;

namespace Tolv.Tests.Saving;

public class AesEncryptionTests
{
    /// <summary>
    /// A round trip alone would still pass after a change of key, padding or block mode. The
    /// literal cipher texts make such a change fail, since files already saved would no longer
    /// open.
    /// </summary>
    [Theory]
    [InlineData("{\"IsActive\":true,\"StartDate\":1,\"EndDate\":2}", "AEwlDWG12lWVd8YvK8LXZLPmaxqPZzqf4GvdZe8gjof4vR7+BHcjnSmTTY5A7XTQ")]
    [InlineData("{\"Mantissa\":250.0,\"Order\":0}", "+KDQPD7wob1F6fZN6E9CVm6i+wFn1G0mVDEHyevfr1w=")]
    public void Texts_encrypt_to_the_files_every_version_has_written(string plain, string cipher)
    {
        Assert.Equal(cipher, AesEncryption.Encrypt(plain));
        Assert.Equal(plain, AesEncryption.Decrypt(cipher));
    }

    /// <summary>
    /// Each 'x' is one byte. Whole multiples of 16, zero included, gain no extra block, while 33
    /// bytes fill up to 48. Base64 takes 4 characters for every 3 bytes begun, so 16 bytes give 24
    /// characters and 48 give 64.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 16, 24)]
    [InlineData(16, 16, 24)]
    [InlineData(32, 32, 44)]
    [InlineData(33, 48, 64)]
    public void Only_a_partial_last_block_is_padded(int textLength, int cipherLength, int base64Length)
    {
        var text = AesEncryption.Encrypt(new string('x', textLength));

        Assert.Equal(base64Length, text.Length);
        Assert.Equal(cipherLength, Convert.FromBase64String(text).Length);
    }

    [Fact]
    public void The_same_text_gives_the_same_file_and_strings_and_bytes_agree()
    {
        // With letters outside ASCII, the two overloads agree only if the string is encoded as
        // UTF-8.
        const string text = "{\"Name\":\"Ünïcode ключ\"}";

        Assert.Equal(AesEncryption.Encrypt(text), AesEncryption.Encrypt(text));
        Assert.Equal(AesEncryption.Encrypt(text), AesEncryption.Encrypt(Encoding.UTF8.GetBytes(text)));
        Assert.Equal(text, AesEncryption.Decrypt(AesEncryption.Encrypt(text)));
    }

    /// <summary>
    /// Decrypting strips the NULs at the end, the text's own included, so a text that must keep
    /// them cannot be stored this way.
    /// </summary>
    [Fact]
    public void Trailing_nul_characters_are_lost_and_inner_ones_kept()
    {
        Assert.Equal("a\0b", AesEncryption.Decrypt(AesEncryption.Encrypt("a\0b\0\0")));
        Assert.Equal("", AesEncryption.Decrypt(AesEncryption.Encrypt(new string('\0', 16))));
    }

    /// <summary>
    /// Valid Base64 is not enough: "AAAA" decodes to three bytes, less than one block of 16. The
    /// last case lacks its closing '='. Callers get null here, not an exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not base64!")]
    [InlineData("AAAA")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA")]
    [InlineData("+KDQPD7wob1F6fZN6E9CVm6i+wFn1G0mVDEHyevfr1")]
    public void Anything_but_whole_cipher_blocks_in_base64_decrypts_to_nothing(string? text)
    {
        Assert.Null(AesEncryption.Decrypt(text));
    }

    [Fact]
    public void Other_settings_give_other_files_that_the_defaults_cannot_read()
    {
        var previous = AesEncryption.Settings;
        string foreign;
        try
        {
            AesEncryption.Settings = new SaveCipherSettings("another password", "another salt 123", "0123456789abcdef");
            foreign = LocalSaveLoad<Tolv.Time.Timer.Data.TimerData>.Encrypt(new() { IsActive = true, EndDate = 5 });
            Assert.True(LocalSaveLoad<Tolv.Time.Timer.Data.TimerData>.Decrypt(foreign).IsActive);
        }
        finally
        {
            AesEncryption.Settings = previous;
        }

        // Compared once the previous settings are back: the same record now gives another text,
        // and the foreign one reads as an empty record instead of throwing.
        Assert.NotEqual(foreign, LocalSaveLoad<Tolv.Time.Timer.Data.TimerData>.Encrypt(new() { IsActive = true, EndDate = 5 }));
        Assert.Equal(default, LocalSaveLoad<Tolv.Time.Timer.Data.TimerData>.Decrypt(foreign));
    }

    [Fact]
    public void Files_written_with_the_defaults_stay_readable_after_the_settings_change()
    {
        var previous = AesEncryption.Settings;
        var old = LocalSaveLoad<Tolv.Time.Timer.Data.TimerData>.Encrypt(new() { IsActive = true, EndDate = 5 });
        try
        {
            AesEncryption.Settings = new SaveCipherSettings("another password", "another salt 123", "0123456789abcdef");

            // AesEncryption.Decrypt alone gives no readable record under the new settings, while
            // LocalSaveLoad still recovers the old one. That difference keeps existing saves
            // usable after a change of password.
            Assert.Null(SaveJsonOrNull(AesEncryption.Decrypt(old)));
            Assert.Equal(5, LocalSaveLoad<Tolv.Time.Timer.Data.TimerData>.Decrypt(old).EndDate);
        }
        finally
        {
            AesEncryption.Settings = previous;
        }
    }

    /// <summary>
    /// Decrypting with the wrong key may give either null or meaningless text. Mapping whatever
    /// SaveJson cannot read to null lets one assert cover both outcomes.
    /// </summary>
    private static string? SaveJsonOrNull(string? text) =>
        SaveJson.TryRead(text, out Tolv.Time.Timer.Data.TimerData _) ? text : null;
}
