/*
 * Assembles hero units from the combat content's hero entries. Hero looks an id up once, builds
 * its animator profile and caches a template whose callback, BuildHero, puts the object together.
 * BuildHero leans on the class's shared helpers for movement, model, stats, projectiles and
 * effects, then hangs one effect object per skill under a holder. The concrete hero class made
 * from the entry's kind decides which projectile and explosion fields are filled at the end.
 */
using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game.Scenes;

/// <summary>The hero templates: fighter, stats, animator, movement, model, launch point, skill parent and the four skill effects.</summary>
public sealed partial class UnitTemplates
{
    public const string SkillsHolderName = "Skills";
    public const string SkillParentName = "parentSkill";

    private readonly Dictionary<int, Template> _heroes = new();

    /// <summary>The template of hero <paramref name="id"/>, or null when the content has none.</summary>
    public Template? Hero(int id)
    {
        if (_heroes.TryGetValue(id, out var t)) return t;
        // A missing id is not remembered, so each call for it searches the content again and
        // returns null.
        if (!Content.Heroes.TryGetValue(id, out var entry)) return null;
        var profile = UnitAnimatorProfiles.Hero(entry.Recipe + "Animator", entry.Clips);
        t = new Template(entry.Recipe, root => BuildHero(root, entry, profile));
        _heroes[id] = t;
        return t;
    }

    private void BuildHero(GameObject root, HeroEntry entry, AnimatorProfile profile)
    {
        root.Layer = CombatLayers.Units;
        var info = root.AddComponent<HeroInfo>();
        // The concrete class chosen here drives the type tests below, so a new hero kind with its
        // own effect fields also needs a case in the last switch.
        var hero = HeroKinds.Create(entry.Kind)!;
        root.AddComponent(hero);
        root.AddComponent<CharacterAnimation>();
        AddMovement(root, entry.Size);
        var renderer = AddModel(root, entry.Recipe, profile);
        bool ranged = HeroKinds.IsRanged(entry.Kind);
        // Every hero takes the infantry role; only its attack range follows its kind.
        Dress(info, Role.Infantry, ranged ? RangeAttack.Ranged : RangeAttack.Melee, entry.Size, renderer);
        info.ClassHero = ranged ? ClassHero.Ranged : ClassHero.Melee;
        // The spread makes a new list, so changing one hero's priorities leaves the content entry
        // as it was.
        info.priorityAttacks = [.. entry.Rules];
        hero.timeAttack = entry.TimeAttack;
        var skillParent = new GameObject(SkillParentName, root.Transform);
        skillParent.Transform.LocalPosition = entry.ParentSkill;
        hero.parentSkill = skillParent.Transform;
        var holder = new GameObject(SkillsHolderName, root.Transform).Transform;
        // The shorter of the two lists sets the count: with three entries for four slots, the
        // fourth slot keeps the value it had.
        for (int k = 0; k < hero.skills.Length && k < entry.Skills.Count; k++) hero.skills[k] = SkillEffectObject(holder, k, entry.Skills[k]);
        if (hero is RangeHero ranger)
        {
            ranger.prefabWeapon = Weapon(entry.Weapon);
            var launch = new GameObject(RangeHero.boneParentWeapon, root.Transform);
            launch.Transform.LocalPosition = entry.Launch;
            ranger.parentWeapon = launch.Transform;
        }
        // Heroes of other classes need nothing more. These effects are requested without a side,
        // so they carry no team colours, and a null name simply yields null.
        switch (hero)
        {
            case Elissa elissa:
                elissa.explosionSkill2 = Effect(entry.ExplosionSkill2, null);
                elissa.explosionSkill4 = Effect(entry.ExplosionSkill4, null);
                break;
            case Psamtik psamtik:
                psamtik.weaponUlti = Weapon(entry.WeaponUlti);
                break;
            case Minos minos:
                minos.explosionSkill2 = Effect(entry.ExplosionSkill2, null);
                minos.explosionSkill4 = Effect(entry.ExplosionSkill4, null);
                minos.projectileSkill4 = Effect(entry.ProjectileSkill4, null);
                break;
        }
    }

    /// <summary>One skill's effect object: its body (shown by the skill) and its burst (played), hidden at rest when it has a body.</summary>
    private static SkillEffect SkillEffectObject(Transform holder, int index, SkillEffectEntry entry)
    {
        // Names count from one while slots count from zero: slot 0 holds "Skill1".
        var go = new GameObject("Skill" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), holder);
        go.Transform.LocalPosition = entry.Offset;
        var effect = go.AddComponent<SkillEffect>();
        effect.life = entry.Life;
        effect.size = entry.Size;
        if (entry.Body != null)
        {
            var body = go.AddComponent<ModelRenderer>();
            body.RecipeName = entry.Body;
            effect.body = body;
        }
        if (entry.Burst != null)
        {
            var burstObject = new GameObject("Burst", go.Transform);
            var burst = burstObject.AddComponent<ModelRenderer>();
            burst.RecipeName = entry.Burst;
            // A burst-only object is active at rest, so zero alpha is what keeps the burst unseen
            // until it is played.
            burst.Alpha = 0f;
            burstObject.Transform.LocalScale = new Vector3(entry.Size);
            effect.burst = burst;
        }
        // An effect with a body is shown by its skill; a burst alone stands ready to be played.
        effect.shownAtRest = entry.Body == null;
        // Switching the parent off hides the burst child too when the entry has both a body and a
        // burst.
        go.SetActive(effect.shownAtRest);
        return effect;
    }
}
