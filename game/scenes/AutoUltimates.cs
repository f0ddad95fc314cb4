using QuietLantern.Platform;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// A development aid until the fight HUD has its ultimate buttons: each of the battle's heroes casts its ultimate
/// whenever its cooldown (its fourth skill's, first counted from the start of the fight) is over, it lives and no
/// enemy tower stands. Add it to the battle manager's object.
/// </summary>
public sealed class AutoUltimates : Behaviour
{
    private const int MaxHeroes = 4;
    private readonly float[] _readyAt = new float[MaxHeroes];
    private bool _counting;

    /// <summary>How many ultimates it asked for (the battle runner reads it).</summary>
    public int Requests { get; private set; }

    public static AutoUltimates Attach(Manager manager) => manager.GameObject.GetComponent<AutoUltimates>() ?? manager.GameObject.AddComponent<AutoUltimates>();

    protected override void Update()
    {
        var manager = Manager.instance;
        if (manager == null) return;
        if (!manager.isStartGame)
        {
            // A new fight starts its cooldowns afresh.
            _counting = false;
            return;
        }
        var heroes = manager.heroSession1;
        var now = Time.TimeSinceStart;
        if (!_counting)
        {
            _counting = true;
            for (int k = 0; k < heroes.Count && k < MaxHeroes; k++) _readyAt[k] = now + Cooldown(heroes[k]);
        }
        if (manager.tower != null || !manager.isFighting) return;
        for (int k = 0; k < heroes.Count && k < MaxHeroes; k++)
        {
            var hero = heroes[k];
            if (now < _readyAt[k] || hero.IsDie) continue;
            hero.Skill4();
            Requests++;
            _readyAt[k] = now + Cooldown(hero);
        }
    }

    private static float Cooldown(Hero hero)
    {
        var skills = GameController.instance?.GetDataSkill(hero.CharacterInfo.ID)?.skills;
        return skills is { Count: > 3 } ? skills[3].countDown : 0f;
    }
}
