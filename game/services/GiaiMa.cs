using QuietLantern.Platform;
using QuietLantern.Platform.Crypto;

namespace QuietLantern.Game;

/// <summary>
/// The decipher component of the services facade: turns the Base64 cipher text of a design-table resource back into
/// its JSON. The pass phrase and the initialisation vector are settings (<see cref="PassphraseSetting"/>,
/// <see cref="VectorSetting"/>) that must equal those the resources were enciphered with; the scene that creates the
/// component passes them in with <see cref="Configure(Settings)"/>.
/// </summary>
public partial class GiaiMa : Behaviour
{
    public const string PassphraseSetting = "tables.passphrase";
    public const string VectorSetting = "tables.iv";

    /// <summary>The pass phrase of the resources (a setting, never logged).</summary>
    public string PASSWORD { get; private set; } = "";

    /// <summary>The sixteen bytes of the initialisation vector.</summary>
    public byte[] initVectorBytes { get; private set; } = [];

    public GiaiMa() { }

    public GiaiMa(Settings settings) => Configure(settings);

    public GiaiMa(string passphrase, string vector) => Configure(passphrase, vector);

    public void Configure(Settings settings) =>
        Configure(settings.GetString(PassphraseSetting, ""), settings.GetString(VectorSetting, ""));

    public void Configure(string passphrase, string vector)
    {
        PASSWORD = passphrase;
        var bytes = TextCipher.VectorBytes(vector);
        if (bytes is null) Log.Error($"setting {VectorSetting} is not sixteen ASCII characters; design tables cannot be deciphered");
        initVectorBytes = bytes ?? [];
        if (passphrase.Length == 0) Log.Error($"setting {PassphraseSetting} is empty; design tables cannot be deciphered");
    }

    /// <summary>The plain text, or null (logged) when the text is not Base64 or does not decipher.</summary>
    public string? Decrypt(string cipherText)
    {
        if (TextCipher.TryDecrypt(cipherText, PASSWORD, initVectorBytes, out var plain, out var error)) return plain;
        Log.Error($"design table could not be deciphered: {error}");
        return null;
    }
}
