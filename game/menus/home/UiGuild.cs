using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>Holder of the guild panel object; it has no behaviour.</summary>
public partial class UiGuild
{
    public GameObject? _PnlGuild;
}
