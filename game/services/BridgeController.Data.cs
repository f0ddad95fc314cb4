using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>Loading of enciphered text resources for the design tables.</summary>
public partial class BridgeController
{
    /// <summary>The deciphered text of the resource at <paramref name="path"/>, or null (logged) when there is none or it does not decipher.</summary>
    public string? _GetData(string path)
    {
        var text = resources.Load(path);
        if (text is null)
        {
            Log.Error(path + "  Đường dẫn sai cmnr");
            return null;
        }
        var plain = giaima?.Decrypt(text);
        if (plain is null)
        {
            // Treated like a missing resource: the loader keeps its lists and the game goes on.
            Log.Error(path + "  could not be deciphered");
            return null;
        }
        return plain;
    }
}
