using System.Security.Cryptography;
using System.Text;

namespace QuietLantern.Platform.Crypto;

/// <summary>
/// Key derivation for the enciphered resources: PBKDF1 with SHA-1, no salt and 100 iterations, extended past the
/// 20-byte digest the way the resources were made. With P the pass phrase's UTF-8 bytes, T1 = SHA-1(P) and
/// Ti = SHA-1(Ti-1) up to T99; the first 20 bytes are SHA-1(T99), and block n (1, 2, ...) continues with
/// SHA-1 of the decimal digits of n followed by T99.
/// </summary>
public static class PassphraseKey
{
    public const int Iterations = 100;

    public static byte[] Derive(string passphrase, int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        var t = SHA1.HashData(Encoding.UTF8.GetBytes(passphrase));
        for (var i = 2; i < Iterations; i++) t = SHA1.HashData(t);
        // t is T99 here.
        var key = new byte[length];
        var written = 0;
        for (var block = 0; written < length; block++)
        {
            byte[] digest;
            if (block == 0)
            {
                digest = SHA1.HashData(t);
            }
            else
            {
                var prefix = Encoding.ASCII.GetBytes(block.ToString(System.Globalization.CultureInfo.InvariantCulture));
                digest = SHA1.HashData([.. prefix, .. t]);
            }
            var n = Math.Min(digest.Length, length - written);
            Array.Copy(digest, 0, key, written, n);
            written += n;
        }
        return key;
    }
}
