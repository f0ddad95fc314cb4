using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// A hero's stats: those of every fighter, the hero's own stat block (mana, critical, dodge, …) and its skill arrays:
/// the attack choice weights, each skill's radius, cooldown, parameter texts and durations per skill level, and the
/// current skill levels.
/// </summary>
public class HeroInfo : CharacterInfo
{
    /// <summary>The hero's health bar, when the template gives it one.</summary>
    public Transform? frontHealthBar;

    /// <summary>The hero level given at spawn.</summary>
    public int Level { get; set; }
    public float Mana { get; set; }
    public float ManaRegen { get; set; }
    public PropertyHero PropertyHero;
    public OriginHero OriginHero;
    public ClassHero ClassHero;
    /// <summary>Raised for a while by one of Elissa's skills; no damage reads it.</summary>
    public float Critical { get; set; }
    public float Dodge { get; set; }
    public float Haste { get; set; }
    public float BlastDamage { get; set; }
    public float MagicResist { get; set; }
    public float LifeSteal { get; set; }

    /// <summary>Weights of the attack choice: 0 the normal attack, 1 skill 2, 2 skill 3.</summary>
    public float[] probabilityAttack = new float[3];
    /// <summary>Area radius of skills 1 to 4.</summary>
    public float[] aoeRangeSkill = new float[4];
    /// <summary>Cooldown in seconds of skills 1 to 4.</summary>
    public float[] timeResetSkill = new float[4];
    /// <summary>Usable now: 0 the normal attack (always), 1 skill 2, 2 skill 3.</summary>
    public bool[] stateActiveSkill = new bool[3];
    /// <summary>Each skill's parameter text per skill level ("-" joins its fields).</summary>
    public string[] valueSkill1 = [], valueSkill2 = [], valueSkill3 = [], valueSkill4 = [];
    /// <summary>Each skill's duration in seconds per skill level.</summary>
    public float[] timeExist1 = [], timeExist2 = [], timeExist3 = [], timeExist4 = [];
    /// <summary>Current level of skills 1 to 4; 0 is locked.</summary>
    public int[] levelSkills = new int[4];

    protected override void Awake()
    {
        base.Awake();
        TypeCharacter = TypeCharacter.Hero;
    }

    /// <summary>
    /// Stat set-up of a spawned hero: the stats of its level and quality as given, the move speed unchanged (no
    /// factor, unlike soldiers), state Idle, every attack choice usable, and the skill levels of its hero level.
    /// </summary>
    public void OnStart(int ID, int level, float hp, float attack, float armor, float speedAttack, float range, float speedMove,
        float blastRadius, float mana, float manaRegen, float critical, float dodge, float haste, float magicResist, float lifeSteal,
        float blastDamage)
    {
        this.ID = ID;
        Level = level;
        MaxHp = hp;
        Attack = attack;
        Armor = armor;
        SpeedAttack = speedAttack;
        Range = range;
        SpeedMove = speedMove;
        BlastRadius = blastRadius;
        Mana = mana;
        ManaRegen = manaRegen;
        Critical = critical;
        Dodge = dodge;
        Haste = haste;
        BlastDamage = blastDamage;
        MagicResist = magicResist;
        LifeSteal = lifeSteal;
        var hero = cacheCharacter ??= GetComponent<Character>();
        if (hero != null)
        {
            // A copy back from the pool may still show the pose it left in.
            hero.CharacterAnimation.Animator?.Play(CharacterAnimation.IdleId);
            hero.SetState(StateCharacter.Idle);
        }
        else StateCharacter = StateCharacter.Idle;
        for (int i = 0; i < stateActiveSkill.Length; i++) stateActiveSkill[i] = true;
        var data = GameController.instance;
        for (int k = 0; k < levelSkills.Length; k++) levelSkills[k] = data?.GetDataLevelSkillHero(level, k) ?? 0;
    }

    /// <summary>The parameter texts of skill <paramref name="skill"/> (1 to 4).</summary>
    public string[] ValueList(int skill) => skill switch { 1 => valueSkill1, 2 => valueSkill2, 3 => valueSkill3, _ => valueSkill4 };

    /// <summary>The durations of skill <paramref name="skill"/> (1 to 4).</summary>
    public float[] DurationList(int skill) => skill switch { 1 => timeExist1, 2 => timeExist2, 3 => timeExist3, _ => timeExist4 };

    /// <summary>Moves the health bar's holder under the hero and turns it with him.</summary>
    public void SetPostionHealthBar()
    {
        var bar = frontHealthBar;
        var holder = bar?.Parent;
        if (bar == null || holder == null) return;
        var p = CacheTransform.Position;
        holder.Position = new System.Numerics.Vector3(p.X, p.Y - 1, holder.Position.Z);
        var angles = CacheTransform.EulerAngles;
        holder.EulerAngles = new System.Numerics.Vector3(angles.X, angles.Y, bar.EulerAngles.Z);
    }
}
