using QuietLantern.Platform.Resources;

namespace QuietLantern.Game;

/// <summary>The services layer's facade: rewarded videos, purchases and the loading of the enciphered data files.</summary>
public partial class BridgeController
{
    public static BridgeController? instance;

    /// <summary>The decipher component of the facade's object.</summary>
    public GiaiMa? giaima;

    /// <summary>Where text resources are loaded from by path.</summary>
    public TextResources resources = TextResources.Default;
}
