using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>A fighter's stats and side: health, attack, armour, speeds, reach, targeting rules and team look.</summary>
public class CharacterInfo : Behaviour
{
    /// <summary>Every unit walks this much faster than its stats row says.</summary>
    public const float SpeedMoveFactor = 1.5f;
    /// <summary>Hp and attack factor of player soldiers set up for a replay after a rewarded video.</summary>
    public const float ReplayWatchAdsFactor = 1.5f;

    public int ID { get; set; }
    public float Attack { get; set; }
    /// <summary>Fraction of incoming damage that is blocked; 0 after set-up.</summary>
    public float BlockEffect { get; set; }
    public bool isStun;
    /// <summary>Damage divisor; 0 means no armour.</summary>
    public float Armor { get; set; }
    /// <summary>Seconds of cooldown between attacks.</summary>
    public float SpeedAttack { get; set; }
    /// <summary>Attack reach beyond the two bodies; 0 for melee units.</summary>
    public float Range;
    public float SpeedMove { get; set; }
    /// <summary>Area radius of the unit's projectiles; 0 for single-target hits.</summary>
    public float BlastRadius { get; set; }
    public bool IsDie;
    public TypeCharacter TypeCharacter { get; set; }
    public TypePlayer TypePlayer { get; set; }
    public StateCharacter StateCharacter;
    /// <summary>The unit's weighted targeting rules, filled from its soldier type's design row.</summary>
    public List<PriorityAttack> priorityAttacks = new();
    public Role Role;
    public RangeAttack RangeAttack;
    /// <summary>Body radius used by every reach test.</summary>
    public float SizeCharacter;

    private float maxHp;
    private float curHp;

    private Transform? cacheTransform;
    private Rigidbody? cacheRigidbody;
    private Collider? cacheCollider;
    public Transform CacheTransform => cacheTransform ??= Transform;
    public Rigidbody? CacheRigidbody => cacheRigidbody ??= GetComponent<Rigidbody>();
    public Collider? CacheCollider => cacheCollider ??= GetComponent<Collider>();

    /// <summary>The unit's renderers; the first wears the side's materials.</summary>
    public UnitRenderer[] skinnedMeshRenderers = [];
    /// <summary>The team looks, indexed by side.</summary>
    public MaterialPlayer[] materialPlayers = [];

    public Character? cacheCharacter;

    public float MaxHp
    {
        get => maxHp;
        set
        {
            maxHp = value;
            CurHp = value;
        }
    }

    /// <summary>Health: a write at or above the maximum stores the maximum; one at or below 0 kills first.</summary>
    public virtual float CurHp
    {
        get => curHp;
        set
        {
            if (value >= maxHp)
            {
                curHp = maxHp;
                return;
            }
            // No once-only guard here: the fighting classes ignore a second death.
            if (value <= 0) (cacheCharacter ??= GetComponent<Character>())?.Die();
            curHp = value;
        }
    }

    /// <summary>The creation step.</summary>
    protected override void Awake() => cacheCharacter = GetComponent<Character>();

    /// <summary>Stat set-up for a battle (or the menu skirmish when <paramref name="isCampaign"/> is false).</summary>
    public void OnStart(int ID, float hp, float attack, float armor, float speedAttack, float range, float speedMove, float blastRadius, bool isCampaign)
    {
        IsDie = false;
        // A copy back from the pool may have left its last battle lying dead or cheering.
        StateCharacter = StateCharacter.Idle;
        this.ID = ID;
        if (!isCampaign)
        {
            MaxHp = hp;
        }
        else if (TypePlayer == TypePlayer.Player2)
        {
            var row = LevelRow();
            var hpFactor = row?.hpDecrease ?? 1f;
            var damageFactor = row?.damageDecrease ?? 1f;
            MaxHp = hp * hpFactor;
            attack *= damageFactor;
        }
        else
        {
            var factor = Manager.instance is { isReplayWatchAds: true } ? ReplayWatchAdsFactor : 1f;
            MaxHp = hp * factor;
            attack *= factor;
        }
        Attack = attack;
        isStun = false;
        BlockEffect = 0;
        Armor = armor;
        SpeedAttack = speedAttack;
        Range = range;
        BlastRadius = blastRadius;
        SpeedMove = speedMove * SpeedMoveFactor;
        var character = cacheCharacter ??= GetComponent<Character>();
        character?.ResetForBattle();
        character?.CharacterAnimation.ResetAnimation();
    }

    /// <summary>The current campaign level's row, or null (logged) when the profile has none for it.</summary>
    private static DataLevel? LevelRow()
    {
        var profile = GameController.instance;
        if (profile == null) return null;
        var index = profile.LevelPlay - 1;
        var levels = profile.allLevel.dataLevels;
        if (index >= 0 && index < levels.Count) return levels[index];
        Log.Error($"no level row for campaign level {profile.LevelPlay}");
        return null;
    }

    /// <summary>Turns the unit to face its enemies and gives it its side's look.</summary>
    public void SetTypeCharacter(TypePlayer typePlayer)
    {
        CacheTransform.LocalRotation = typePlayer == TypePlayer.Player1 ? MathX.Euler(0, 0, 0) : MathX.Euler(0, 180, 0);
        TypePlayer = typePlayer;
        var index = (int)typePlayer;
        if (skinnedMeshRenderers.Length > 0 && index < materialPlayers.Length)
            skinnedMeshRenderers[0].SetMaterials(materialPlayers[index].materials);
    }

    /// <summary>Fills <see cref="skinnedMeshRenderers"/> with every renderer among the object's children.</summary>
    public void SearchSkinnedMesh()
    {
        var list = new List<UnitRenderer>();
        GameObject.GetComponentsInChildren(list, includeInactive: true);
        skinnedMeshRenderers = [.. list];
    }
}
