/*
 * Turns combat content into templates for soldiers, the tower shooter, projectiles and effects.
 * The public lookups share one pattern: return the cached template, else find the content entry,
 * wrap a build callback round it and store it. The callbacks do the assembly and call the lookups
 * for what a unit needs, so a soldier's callback asks for its projectile, whose own callback asks
 * for its hit effect or explosion. Both sides' material sets are made once in the constructor and
 * handed to everything built here. Content without a matching entry gives null, except for the
 * tower shooter, which has a built-in fallback.
 */
using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.Nav;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The templates of the fight, built from the combat content: every soldier type, the tower shooter, every
/// projectile and the pooled effects. Each is built once and cached; copies come from the object pool.
/// </summary>
public sealed partial class UnitTemplates
{
    /// <summary>How far the avoidance agents look for neighbours, in world units.</summary>
    public const float NeighbourDistance = 1.0f;
    /// <summary>
    /// Avoidance radius as a fraction of the body radius: melee reach is exactly the two bodies, so agents that kept
    /// their full radii apart could never come within reach.
    /// </summary>
    public const float AvoidanceRadiusFactor = 0.8f;

    /// <summary>
    /// Called from the soldier's build callback, not when Soldier is asked for a template.
    /// </summary>
    private readonly Func<int, List<PriorityAttack>> _rules;
    private readonly Dictionary<int, Template> _soldiers = new();
    /// <summary>
    /// Names match by exact case, so "Arrow" and "arrow" would be two different projectiles.
    /// </summary>
    private readonly Dictionary<string, Template> _weapons = new(StringComparer.Ordinal);
    /// <summary>
    /// Shared by Effect and RainArrow, whose keys must not collide: "Hit" is a plain effect,
    /// "Conversion:Player1" a side's variant and "RainArrow:Arrow" a falling arrow's model.
    /// </summary>
    private readonly Dictionary<string, Template> _effects = new(StringComparer.Ordinal);
    /// <summary>
    /// The first index is the side cast to int, so the order here must follow TypePlayer, Player1
    /// before Player2.
    /// </summary>
    private readonly TeamMaterial[][] _sideSets;
    private Template? _shooter;

    public CombatContent Content { get; }

    /// <param name="rules">The targeting rules of a soldier type (its design row's list).</param>
    public UnitTemplates(CombatContent content, Func<int, List<PriorityAttack>> rules)
    {
        Content = content;
        _rules = rules;
        CombatModels.Register(content);
        // Each side's set holds a single material, and both colour lists must have entries at 0
        // and 1.
        _sideSets =
        [
            [new TeamMaterial(nameof(TypePlayer.Player1), content.SideColours[0], content.TrimColours[0])],
            [new TeamMaterial(nameof(TypePlayer.Player2), content.SideColours[1], content.TrimColours[1])],
        ];
    }

    /// <summary>The material set of a side.</summary>
    public TeamMaterial[] SideSet(TypePlayer side) => _sideSets[(int)side];

    /// <summary>The template of soldier type <paramref name="id"/>, or null when the content has none.</summary>
    public Template? Soldier(int id)
    {
        if (_soldiers.TryGetValue(id, out var t)) return t;
        if (!Content.Soldiers.TryGetValue(id, out var entry)) return null;
        // The profile is made once per type and captured by the callback, so whatever that
        // callback builds shares it.
        var profile = UnitAnimatorProfiles.Soldier(entry.Recipe + "Animator", entry.Clips);
        t = new Template(entry.Recipe, root => BuildSoldier(root, entry, profile));
        _soldiers[id] = t;
        return t;
    }

    /// <summary>The tower shooter's template.</summary>
    public Template TowerShooter
    {
        get
        {
            if (_shooter != null) return _shooter;
            // The fallback lets this property return a template without a null check. Its id of -1
            // plays no part, since BuildShooter never reads the id.
            var entry = Content.TowerShooter ?? new UnitEntry(-1, "TowerArcher", "Shooter", Role.Infantry, RangeAttack.Ranged, 0.2f, 0.5f,
                new UnitClips(1.2f, 0.6f, 0.8f, 1f, 0.8f), "TowerArcher", "Arrow", new Vector3(0.12f, 0.5f, 0.15f));
            var profile = UnitAnimatorProfiles.Shooter(entry.Recipe + "Animator", entry.Clips);
            return _shooter = new Template(entry.Recipe, root => BuildShooter(root, entry, profile));
        }
    }

    private void BuildSoldier(GameObject root, UnitEntry entry, AnimatorProfile profile)
    {
        root.Layer = CombatLayers.Units;
        var info = root.AddComponent<TroopInfo>();
        // Any kind other than these three, a misspelt one included, becomes a melee troop.
        Troop unit = entry.Kind switch
        {
            "Ranged" => new RangedTroop(),
            "Priest" => new Priest(),
            "Wizard" => new Wizard(),
            _ => new MeleeTroop(),
        };
        root.AddComponent(unit);
        root.AddComponent<CharacterAnimation>();
        AddMovement(root, entry.Size);
        var renderer = AddModel(root, entry.Recipe, profile, teamLooks: true);
        var dust = root.AddComponent<RunDust>();
        // Other roles keep the dust component's own size and interval.
        if (entry.Role is Role.Cavalry or Role.Machine) { dust.size = 0.2f; dust.interval = 0.22f; }
        Dress(info, entry.Role, entry.RangeAttack, entry.Size, renderer);
        info.priorityAttacks = _rules(entry.Id);
        unit.timeAttack = entry.TimeAttack;
        // Melee troops need nothing from here. A wizard gets a projectile but, unlike a ranged
        // troop, no launch point.
        switch (unit)
        {
            case RangedTroop ranged:
                ranged.prefabWeapon = Weapon(entry.Weapon);
                ranged.parentWeapon = LaunchPoint(root, entry.Launch);
                break;
            case Wizard wizard:
                wizard.prefabWeapon = Weapon(entry.Weapon);
                break;
            case Priest priest:
                // One template per side, Player1's first; the side is part of the cache key, so
                // the two never replace each other.
                priest.effectConversations = [Effect("Conversion", TypePlayer.Player1), Effect("Conversion", TypePlayer.Player2)];
                break;
        }
    }

    /// <summary>The movement agent, with its avoidance agent and path seeker on the child "RVO".</summary>
    private static void AddMovement(GameObject root, float size)
    {
        var movement = root.AddComponent<RVOAgentMovement>();
        movement.groundMask = CombatLayers.GroundMask;
        var agentObject = new GameObject("RVO", root.Transform);
        var agent = agentObject.AddComponent<AvoidanceAgent>();
        // Without a controller the tuning is skipped, and the agent is still added.
        if (agent.Controller is { } c)
        {
            // For a body size of 0.2 the radius is 0.16, so two such agents keep 0.32 apart while
            // their bodies reach 0.4, which leaves room for a melee hit.
            c.Radius = size * AvoidanceRadiusFactor;
            c.NeighbourDistance = NeighbourDistance;
            c.TimeHorizon = 0.75f;
            c.MaxNeighbours = 6;
        }
        agentObject.AddComponent<PathSeeker>();
    }

    /// <summary>
    /// Unlike a soldier, the shooter gets no movement agent, run dust or targeting rules: it is
    /// built to stand where it is placed.
    /// </summary>
    private void BuildShooter(GameObject root, UnitEntry entry, AnimatorProfile profile)
    {
        root.Layer = CombatLayers.Units;
        var info = root.AddComponent<CharacterInfo>();
        var shooter = root.AddComponent<DefenseCharacter>();
        root.AddComponent<CharacterAnimation>();
        var renderer = AddModel(root, entry.Recipe, profile, teamLooks: true);
        Dress(info, entry.Role, entry.RangeAttack, entry.Size, renderer);
        shooter.timeAttack = entry.TimeAttack;
        shooter.prefabWeapon = Weapon(entry.Weapon);
        shooter.parentWeapon = LaunchPoint(root, entry.Launch);
    }

    /// <summary>
    /// Common to soldiers, heroes, shooters and skirmish units. The material arrays are the shared
    /// side sets, not copies, so changing an element would show on every unit that uses them. The
    /// unit starts in Player1's set.
    /// </summary>
    private void Dress(CharacterInfo info, Role role, RangeAttack rangeAttack, float size, UnitRenderer renderer)
    {
        info.Role = role;
        info.RangeAttack = rangeAttack;
        info.SizeCharacter = size;
        info.skinnedMeshRenderers = [renderer];
        info.materialPlayers = [new MaterialPlayer { materials = _sideSets[0] }, new MaterialPlayer { materials = _sideSets[1] }];
        renderer.SetMaterials(_sideSets[0]);
    }

    /// <param name="teamLooks">Whether each side wears its own variant of the recipe (soldiers and shooters; a hero has one look).</param>
    private static UnitRenderer AddModel(GameObject root, string recipe, AnimatorProfile? profile, bool teamLooks = false)
    {
        // Model and animator sit on a child, so code that has only the unit's root must search its
        // children for the animator.
        var model = new GameObject("Model", root.Transform);
        if (profile != null) model.AddComponent<Animator>().Profile = profile;
        var renderer = AddRenderer(model, recipe);
        model.GetComponent<ModelRenderer>()!.ShadowScale = 1f;
        renderer.teamLooks = teamLooks;
        return renderer;
    }

    /// <summary>The model renderer and its team-look slot on an object.</summary>
    private static UnitRenderer AddRenderer(GameObject holder, string recipe)
    {
        // AddModel fetches this ModelRenderer back from the same object without a null check, so
        // it must be added here.
        holder.AddComponent<ModelRenderer>().RecipeName = recipe;
        var renderer = holder.AddComponent<UnitRenderer>();
        renderer.recipe = recipe;
        return renderer;
    }

    /// <summary>
    /// Shooters and skirmish archers use this too, so their launch points also carry RangedTroop's
    /// bone name. The position is relative to the unit's root, not to its model.
    /// </summary>
    private static Transform LaunchPoint(GameObject root, Vector3 local)
    {
        var launch = new GameObject(RangedTroop.boneParentWeapon, root.Transform);
        launch.Transform.LocalPosition = local;
        return launch.Transform;
    }

    /// <summary>The template of a projectile kind, or null.</summary>
    public Template? Weapon(string? name)
    {
        // A unit whose entry names no projectile ends up with a null prefab rather than an error.
        if (name == null) return null;
        if (_weapons.TryGetValue(name, out var t)) return t;
        if (!Content.Weapons.TryGetValue(name, out var entry)) return null;
        t = new Template(name, root => BuildWeapon(root, entry));
        _weapons[name] = t;
        return t;
    }

    private void BuildWeapon(GameObject root, WeaponEntry entry)
    {
        // The content's kind text is compared with the class names themselves, so renaming one of
        // these classes also changes the text the content must use. An unknown kind falls back to
        // WeaponTarget.
        WeaponGeneral weapon = entry.Kind switch
        {
            nameof(WeaponTarget) => new WeaponTarget(),
            nameof(WeaponExplosion) => new WeaponExplosion(),
            nameof(FallWeapon) => new FallWeapon(),
            nameof(LineWeapon) => new LineWeapon(),
            nameof(ContainerWeapon) => new ContainerWeapon(),
            _ => new WeaponTarget(),
        };
        root.AddComponent(weapon);
        var modelHolder = root;
        if (weapon is FallWeapon)
        {
            // The falling body is the first child, switched on at each drop.
            modelHolder = new GameObject("Body", root.Transform);
        }
        var renderer = AddRenderer(modelHolder, entry.Recipe);
        weapon.rend = renderer;
        // One material per side, in TypePlayer order, taken from the first slot of each side's
        // set.
        weapon.materialWeapons = [_sideSets[0][0], _sideSets[1][0]];
        if (entry.Sound != null) weapon.hitVfx = Content.Sounds.GetValueOrDefault(entry.Sound);
        // The spark and the explosion are alternatives: an entry that names an explosion gets no
        // "Hit" effect here.
        if (entry.Explosion == null) weapon.hitEffect = Effect("Hit", null);
        // Every projectile with a trail colour draws its streak, a falling one included.
        var trail = Trail(root, entry);
        // Only projectiles derived from FlyWeapon get a body, and it is kinematic, so their own
        // code moves them rather than physics forces.
        if (weapon is FlyWeapon)
        {
            var body = root.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.RestOffset = 0.02f;
        }
        // Each kind reads only its own entry values: speed matters to a line weapon, distance and
        // child to a container. Only target and line weapons keep a reference to the trail.
        switch (weapon)
        {
            case WeaponTarget target:
                target.trailRenderer = trail;
                break;
            case WeaponExplosion explosion:
                explosion.prefabExplosion = Effect(entry.Explosion, null);
                break;
            case FallWeapon fall:
                fall.prefabExplosion = Effect(entry.Explosion, null);
                break;
            case LineWeapon line:
                line.speed = entry.Speed;
                line.trailRenderer = trail;
                break;
            case ContainerWeapon container:
                container.dist = entry.Dist;
                // The child is a model recipe name, not a projectile name: it goes straight to the
                // renderer and is never looked up among the weapons.
                container.prefabChild = RainArrow(entry.Child ?? "Arrow");
                break;
        }
    }

    /// <summary>The recipe of a trail's glowing bar.</summary>
    public const string StreakRecipe = "Streak";

    private static WeaponTrail? Trail(GameObject root, WeaponEntry entry)
    {
        // The colour is the switch: without one there is no trail component and no bar, whatever
        // width the entry gives.
        if (entry.Trail is not { } colour) return null;
        var trail = root.AddComponent<WeaponTrail>();
        trail.colour = colour;
        trail.width = entry.TrailWidth;
        var bar = new GameObject("Trail", root.Transform).AddComponent<ModelRenderer>();
        bar.RecipeName = StreakRecipe;
        bar.Alpha = 0.85f;
        trail.streak = bar;
        return trail;
    }

    /// <summary>
    /// A bare model with no weapon component or body of its own. Templates for different recipes
    /// all carry the name "RainArrow"; only the cache key tells them apart.
    /// </summary>
    private Template RainArrow(string recipe)
    {
        var key = "RainArrow:" + recipe;
        if (_effects.TryGetValue(key, out var t)) return t;
        t = new Template("RainArrow", root => AddRenderer(root, recipe));
        _effects[key] = t;
        return t;
    }

    /// <summary>The template of a pooled effect, in a side's colour when <paramref name="side"/> is given; or null.</summary>
    public Template? Effect(string? name, TypePlayer? side)
    {
        if (name == null) return null;
        // "Conversion" for Player2 is stored as "Conversion:Player2", while "Hit" without a side
        // is stored as "Hit".
        var key = side is { } s ? name + ":" + s : name;
        if (_effects.TryGetValue(key, out var t)) return t;
        if (!Content.Effects.TryGetValue(name, out var entry)) return null;
        t = new Template(name, root =>
        {
            var renderer = AddRenderer(root, entry.Recipe);
            // Without a side the renderer is given no material set.
            if (side is { } which) renderer.SetMaterials(_sideSets[(int)which]);
            root.AddComponent<ParticleDestroy>().timeLife = entry.TimeLife;
            // The fade takes the same time as the object's lifetime, so the two end together;
            // changing one alone would cut the fade short or leave a faded object behind.
            if (entry.Fade) root.AddComponent<EffectBurst>().life = entry.TimeLife;
            if (entry.Particles is { Count: > 0 } bursts) EffectParticles.Add(root, bursts);
        });
        _effects[key] = t;
        return t;
    }
}
