using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The coin labels over fallen units. The unit bars fill it.</summary>
public partial class UiCoinShowInGamePlay
{
    // The unit bars fill this: a coin label over a unit that died; none is shown until then.
    public virtual CoinShowInGame? ShowCoinShowInGame(Transform target, Vector2 vectorBonus, Vector2 Scale, float timeShow) => null;
}
