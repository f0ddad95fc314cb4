using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The floating coin label over a fighter that died; its look and motion are written with the HUD.</summary>
public partial class CoinShowInGame : Behaviour
{
}
