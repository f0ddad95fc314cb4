using System.Numerics;
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Tests.Combat;
using QuietLantern.Platform;

namespace QuietLantern.Game.Tests.Heroes;

/// <summary>
/// A skirmish field with the shipped heroes: heroes placed as the battle places them (skill data, stats, clean start),
/// soldiers of either side, the profile facade set for the skill levels, and helpers that rewrite a skill's data.
/// </summary>
internal sealed class HeroFixture : IDisposable
{
    public FightFixture Fight { get; }
    public HeadlessHost Host => Fight.Host;
    public Manager Manager => Fight.Manager;
    public Skirmish Skirmish => Fight.Skirmish;

    public HeroFixture(ulong seed = 1)
    {
        Fight = new FightFixture(seed);
        GameController.instance = FightFixture.Data;
        Host.Engine.OnDispose(static () => GameController.instance = null);
    }

    /// <summary>The hero ID whose template is of kind <typeparamref name="T"/>.</summary>
    public static int IdOf<T>() where T : Hero => FightFixture.Content.Heroes.Values.Single(e => e.Kind == typeof(T).Name).Id;

    /// <summary>A hero of kind <typeparamref name="T"/> for the player at a point; level 60 unlocks every skill.</summary>
    public T Hero<T>(float x = 0, float z = 0, int level = 60, int quality = 5) where T : Hero
        => (T)Skirmish.PlaceHero(IdOf<T>(), level, quality, new Vector3(x, 0, z), FightFixture.Data)!;

    /// <summary>One soldier of type <paramref name="id"/> at a point, with the given health and no armour.</summary>
    public Character Soldier(int id, TypePlayer side, float x, float z, float hp = 1000, float attack = 10)
    {
        var unit = Fight.Unit(id, side, x, z);
        unit.CharacterInfo.MaxHp = hp;
        unit.CharacterInfo.Armor = 0;
        unit.CharacterInfo.Attack = attack;
        return unit;
    }

    /// <summary>Skill <paramref name="skill"/> reads <paramref name="value"/> at every level.</summary>
    public static void SetValue(Hero hero, int skill, string value)
    {
        var list = Enumerable.Repeat(value, 6).ToArray();
        var info = hero.HeroInfo;
        switch (skill)
        {
            case 1: info.valueSkill1 = list; break;
            case 2: info.valueSkill2 = list; break;
            case 3: info.valueSkill3 = list; break;
            default: info.valueSkill4 = list; break;
        }
    }

    /// <summary>Skill <paramref name="skill"/> lasts <paramref name="seconds"/> at every level.</summary>
    public static void SetDuration(Hero hero, int skill, float seconds)
    {
        var list = Enumerable.Repeat(seconds, 6).ToArray();
        var info = hero.HeroInfo;
        switch (skill)
        {
            case 1: info.timeExist1 = list; break;
            case 2: info.timeExist2 = list; break;
            case 3: info.timeExist3 = list; break;
            default: info.timeExist4 = list; break;
        }
    }

    /// <summary>Casts the ultimate of a hero standing in the field: walking and back in "Run", so it is cast at once.</summary>
    public static void Ultimate(Hero hero)
    {
        hero.CharacterAnimation.Animator!.Play(CharacterAnimation.Move_KeyAnim);
        hero.SetState(StateCharacter.Move);
        hero.Skill4();
        Assert.Equal(StateCharacter.Skill4, hero.CharacterInfo.StateCharacter);
    }

    /// <summary>Starts the fight and runs until the hero has finished its opening (state Move).</summary>
    public void StartAndOpen(Hero hero)
    {
        Skirmish.Start();
        Assert.True(Host.RunUntil(() => hero.CharacterInfo.StateCharacter == StateCharacter.Move, 10), "the opening never ended");
    }

    /// <summary>Runs until the hero is back in state Move after a skill.</summary>
    public void RunUntilMove(Hero hero, double maxSeconds = 10)
        => Assert.True(Host.RunUntil(() => hero.CharacterInfo.StateCharacter == StateCharacter.Move, maxSeconds), "the skill never completed");

    public void Dispose() => Fight.Dispose();
}
