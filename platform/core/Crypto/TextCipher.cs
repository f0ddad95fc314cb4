using System.Security.Cryptography;
using System.Text;

namespace QuietLantern.Platform.Crypto;

/// <summary>
/// AES-256-CBC with PKCS7 padding over UTF-8 text, carried as Base64: the format of the enciphered resources.
/// The key comes from <see cref="PassphraseKey"/>; the initialisation vector is sixteen ASCII characters.
/// </summary>
public static class TextCipher
{
    public const int KeyLength = 32;
    public const int VectorLength = 16;

    /// <summary>The sixteen bytes of an initialisation-vector text, or null when it is not sixteen ASCII characters.</summary>
    public static byte[]? VectorBytes(string vector)
    {
        if (vector.Length != VectorLength || vector.Any(c => c > 127)) return null;
        return Encoding.ASCII.GetBytes(vector);
    }

    public static string Encrypt(string plain, string passphrase, byte[] vector)
    {
        CheckVector(vector);
        using var aes = Create(passphrase);
        var cipher = aes.EncryptCbc(Encoding.UTF8.GetBytes(plain), vector, PaddingMode.PKCS7);
        return Convert.ToBase64String(cipher);
    }

    /// <summary>Deciphers a Base64 cipher text; false with a reason when it is not Base64 or does not decipher.</summary>
    public static bool TryDecrypt(string cipherText, string passphrase, byte[] vector, out string plain, out string error)
    {
        plain = "";
        if (vector.Length != VectorLength)
        {
            error = "the initialisation vector is not 16 bytes";
            return false;
        }
        byte[] cipher;
        try
        {
            cipher = Convert.FromBase64String(cipherText.Trim());
        }
        catch (FormatException)
        {
            error = "the text is not Base64";
            return false;
        }
        try
        {
            using var aes = Create(passphrase);
            var bytes = aes.DecryptCbc(cipher, vector, PaddingMode.PKCS7);
            plain = new UTF8Encoding(false, true).GetString(bytes);
            error = "";
            return true;
        }
        catch (CryptographicException)
        {
            error = "the text does not decipher with this pass phrase and vector";
            return false;
        }
        catch (DecoderFallbackException)
        {
            error = "the deciphered bytes are not UTF-8";
            return false;
        }
    }

    private static Aes Create(string passphrase)
    {
        var aes = Aes.Create();
        aes.Key = PassphraseKey.Derive(passphrase, KeyLength);
        return aes;
    }

    private static void CheckVector(byte[] vector)
    {
        if (vector.Length != VectorLength) throw new ArgumentException("the initialisation vector must be 16 bytes", nameof(vector));
    }
}
