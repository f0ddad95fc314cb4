using System.Collections;
using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Game.Scenes;

namespace QuietLantern.Game.Tests.Combat;

/// <summary>A scene controller that counts the shared services the fighters call.</summary>
public sealed class RecordingMenu : MainMenuCTL
{
    public int Coins;
    public readonly List<(TypeDataMission Kind, int Amount, int Id)> Missions = new();

    public override CoinShowInGame? ShowCoinShowInGame(Transform target, Vector2 vectorBonus, Vector2 Scale, float timeShow)
    {
        Coins++;
        return null;
    }

    public override void SetAmountMission(TypeDataMission typeDataMission, int amount, int id) => Missions.Add((typeDataMission, amount, id));
}

/// <summary>A hero with no skills, for the target choice.</summary>
public sealed class TestHero : Hero
{
    public override void RunAttack() { }
    public override IEnumerator CoroutineSkill1() { yield break; }
    public override IEnumerator CoroutineSkill2() { yield break; }
    public override IEnumerator CoroutineSkill3() { yield break; }
    public override IEnumerator CoroutineSkill4() { yield break; }
}
