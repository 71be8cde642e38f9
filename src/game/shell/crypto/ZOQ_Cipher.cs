using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Parvaz.Game.Shell.Crypto;

/// <summary>
/// Enciphers what the game keeps on the device: Rijndael with a 256-bit block in CBC mode, a key derived from
/// the build's pass phrase and a fresh salt, stored as Base64 of salt, IV and ciphertext.
/// </summary>
public static class ZOQ_Cipher
{
    public const int Keysize = 256;
    public const int DerivationIterations = 1000;
    const int Bytes = Keysize / 8;

    /// <summary>The pass phrase comes from the build (property ParvazPassPhrase); tests may use another.</summary>
    public static string PassPhrase { get; set; } = BuildPassPhrase();

    public static string Encrypt(string plainText)
    {
        var salt = Generate256BitsOfRandomEntropy();
        var iv = Generate256BitsOfRandomEntropy();
        var key = DeriveKey(salt);
        var cipher = Run(forEncryption: true, key, iv, Encoding.UTF8.GetBytes(plainText));
        var all = new byte[Bytes * 2 + cipher.Length];
        salt.CopyTo(all, 0);
        iv.CopyTo(all, Bytes);
        cipher.CopyTo(all, Bytes * 2);
        return Convert.ToBase64String(all);
    }

    /// <summary>Throws <see cref="CryptographicException"/> on a text that is not Base64 or whose fill is wrong.</summary>
    public static string Decrypt(string cipherText)
    {
        byte[] all;
        try { all = Convert.FromBase64String(cipherText); }
        catch (FormatException e) { throw new CryptographicException("The enciphered text is not Base64.", e); }
        if (all.Length < Bytes * 3 || (all.Length - Bytes * 2) % Bytes != 0)
            throw new CryptographicException("The enciphered text is too short or not whole blocks.");
        var salt = all[..Bytes];
        var iv = all[Bytes..(Bytes * 2)];
        var key = DeriveKey(salt);
        try
        {
            return Encoding.UTF8.GetString(Run(forEncryption: false, key, iv, all[(Bytes * 2)..]));
        }
        catch (Org.BouncyCastle.Crypto.InvalidCipherTextException e)
        {
            throw new CryptographicException("The enciphered text does not decipher (damaged, or another pass phrase).", e);
        }
    }

    public static byte[] Generate256BitsOfRandomEntropy() => RandomNumberGenerator.GetBytes(Bytes);

    static byte[] DeriveKey(byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(PassPhrase), salt, DerivationIterations, HashAlgorithmName.SHA1, Bytes);

    static byte[] Run(bool forEncryption, byte[] key, byte[] iv, byte[] input)
    {
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(Keysize)), new Pkcs7Padding());
        cipher.Init(forEncryption, new ParametersWithIV(new KeyParameter(key), iv));
        return cipher.DoFinal(input);
    }

    static string BuildPassPhrase() =>
        typeof(ZOQ_Cipher).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "PassPhrase")?.Value ?? throw new InvalidOperationException("The build set no pass phrase.");
}
