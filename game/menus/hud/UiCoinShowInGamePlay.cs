using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>The coin labels that rise over fallen units, from one pooled template.</summary>
public partial class UiCoinShowInGamePlay
{
    public Template? _CoinShowInGamePrefabs;
    public Transform? _ParentSpawn;

    /// <summary>A coin label over a unit that died; it shows only (nothing is paid) and returns to the pool when faded.</summary>
    public virtual CoinShowInGame? ShowCoinShowInGame(Transform target, Vector2 vectorBonus, Vector2 Scale, float timeShow)
    {
        if (_CoinShowInGamePrefabs == null) return null;
        var go = Engine.Current.Pool.Spawn(_CoinShowInGamePrefabs, _ParentSpawn);
        go.Transform.LocalScale = Vector3.One;
        var coin = go.GetComponent<CoinShowInGame>();
        coin?.Innit(target, Camera.Main, UiCamera.Current, vectorBonus, timeShow);
        go.Transform.LocalScale = new Vector3(Scale.X, Scale.Y, 0);
        return coin;
    }
}
