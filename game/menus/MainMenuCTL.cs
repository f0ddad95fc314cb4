using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The scene controller of the game scene, reached as <see cref="_instance"/>. This file holds the shared services
/// the fighters call; the menus and the HUD fill in their bodies and add the panels.
/// </summary>
public partial class MainMenuCTL : Behaviour
{
    public static MainMenuCTL? _instance;

    protected override void Awake()
    {
        if (_instance != null) return;
        _instance = this;
        Engine.Current.OnDispose(static () => _instance = null);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>Shows the coin label over a unit that died (the HUD draws it).</summary>
    public virtual CoinShowInGame? ShowCoinShowInGame(Transform target, Vector2 vectorBonus, Vector2 Scale, float timeShow) => null;

    /// <summary>Advances the progress of the missions of one kind.</summary>
    public virtual void SetAmountMission(TypeDataMission typeDataMission, int amount, int id) { }

    /// <summary>Shows the enemy's living-unit count on the HUD.</summary>
    public virtual void SetAmountEnemySoldier(int amount, bool isAnimation) { }

    /// <summary>Shows the player's living-unit count on the HUD.</summary>
    public virtual void SetAmountMySoldier(int amount, bool isAnimation) { }
}
