/*
 * Supplies two substitutes for the combat tests: a menu that records what the fighters report to
 * it, and a hero that takes part as a target without acting. The menu's overrides do not call the
 * base class, so a test sees the calls without their effects on the scene.
 */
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

    /// <summary>
    /// Returns null because no coin display is made, so a caller has to accept a null result.
    /// </summary>
    public override CoinShowInGame? ShowCoinShowInGame(Transform target, Vector2 vectorBonus, Vector2 Scale, float timeShow)
    {
        Coins++;
        return null;
    }

    public override void SetAmountMission(TypeDataMission typeDataMission, int amount, int id) => Missions.Add((typeDataMission, amount, id));

    public readonly List<int> HeroDeaths = new();
    public readonly List<int> HeroRevivals = new();

    public override void SetUiWhenHeroDie(int slot) => HeroDeaths.Add(slot);

    public override void ContinueRunSkill(int slot) => HeroRevivals.Add(slot);
}

/// <summary>A hero with no skills, for the target choice.</summary>
public sealed class TestHero : Hero
{
    public override void RunAttack() { }
    /// <summary>
    /// An iterator that ends on its first MoveNext, so a started skill neither waits nor does
    /// anything.
    /// </summary>
    public override IEnumerator CoroutineSkill1() { yield break; }
    public override IEnumerator CoroutineSkill2() { yield break; }
    public override IEnumerator CoroutineSkill3() { yield break; }
    public override IEnumerator CoroutineSkill4() { yield break; }
}
