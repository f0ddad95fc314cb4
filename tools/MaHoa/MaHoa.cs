using QuietLantern.Platform.Crypto;

namespace QuietLantern.Tools.MaHoa;

/// <summary>The authoring cipher of the design tables: the exact inverse of the game's decipher routine.</summary>
public sealed class MaHoa
{
    private readonly byte[] _initVectorBytes;

    public MaHoa(byte[] initVectorBytes) => _initVectorBytes = initVectorBytes;

    public string Encrypt(string plainText, string passphrase) => TextCipher.Encrypt(plainText, passphrase, _initVectorBytes);

    /// <summary>The plain text, or null with the reason when the text does not decipher.</summary>
    public string? Decrypt(string cipherText, string passphrase, out string error) =>
        TextCipher.TryDecrypt(cipherText, passphrase, _initVectorBytes, out var plain, out error) ? plain : null;
}
