using QuietLantern.Platform;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game;

/// <summary>The services layer's facade: rewarded videos, purchases and the loading of the enciphered data files.</summary>
public partial class BridgeController : Behaviour
{
    public static BridgeController? instance;

    /// <summary>The decipher component of the facade's object or of an object below it.</summary>
    public GiaiMa? giaima;

    /// <summary>Where text resources are loaded from by path.</summary>
    public TextResources resources = TextResources.Default;

    protected override void Awake()
    {
        if (instance == null)
        {
            instance = this;
            Engine.Current.OnDispose(static () => instance = null);
        }
        giaima ??= GetComponentInChildren<GiaiMa>(includeInactive: true);
    }
}
