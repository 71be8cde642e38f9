/*
 * Checks that the text cipher reads stored samples, restores what it enciphers and rejects what it
 * cannot read. The pass phrase is static state shared by encryption and decryption, so two tests
 * replace it and Dispose puts the earlier one back after each test.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Parvaz.Game.Shell.Crypto;

namespace Parvaz.Game.Tests.Shell;

public sealed class CipherTests : IDisposable
{
    readonly string saved = ZOQ_Cipher.PassPhrase;

    public void Dispose() => ZOQ_Cipher.PassPhrase = saved;

    [Fact]
    public void ReadsEveryKnownCase()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "shell", "cipher.json")));
        ZOQ_Cipher.PassPhrase = doc.RootElement.GetProperty("passPhrase").GetString()!;
        foreach (var c in doc.RootElement.GetProperty("cases").EnumerateArray())
            Assert.Equal(c.GetProperty("plain").GetString(), ZOQ_Cipher.Decrypt(c.GetProperty("enciphered").GetString()!));
    }

    /// <summary>
    /// The length grows in 32-byte blocks: 31 letters fit the first with padding, 32 need another,
    /// taking 96 bytes (128 base64 characters) to 128 bytes (172). The last text has only 26
    /// characters but 38 bytes in UTF-8, so bytes are what count.
    /// </summary>
    [Theory]
    [InlineData("", 128)]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", 128)]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", 172)]
    [InlineData("{\"name\":\"خلبان ۴۸۲۱ و ۱۲\"}", 172)]
    public void RoundTripsWithFreshSaltEachTime(string plain, int length)
    {
        var a = ZOQ_Cipher.Encrypt(plain);
        var b = ZOQ_Cipher.Encrypt(plain);
        Assert.Equal(length, a.Length);
        Assert.NotEqual(a, b);
        Assert.Equal(plain, ZOQ_Cipher.Decrypt(a));
        Assert.Equal(plain, ZOQ_Cipher.Decrypt(b));
    }

    [Fact]
    public void AnotherPassPhraseDamagedDataOrNonsenseFail()
    {
        var text = ZOQ_Cipher.Encrypt("gold=1500");
        var bytes = Convert.FromBase64String(text);
        bytes[^5] ^= 0x40;
        Assert.Throws<CryptographicException>(() => ZOQ_Cipher.Decrypt(Convert.ToBase64String(bytes)));
        Assert.Throws<CryptographicException>(() => ZOQ_Cipher.Decrypt("not base64 at all!"));
        // Valid base64 this time, but 70 bytes are not a whole number of 32-byte blocks.
        Assert.Throws<CryptographicException>(() => ZOQ_Cipher.Decrypt(Convert.ToBase64String(new byte[70])));
        // Changed last, so that the failures above come from their data alone.
        ZOQ_Cipher.PassPhrase = "xyz@000000";
        Assert.Throws<CryptographicException>(() => ZOQ_Cipher.Decrypt(text));
    }
}
