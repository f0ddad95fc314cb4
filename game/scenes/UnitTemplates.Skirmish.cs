using QuietLantern.Platform;

namespace QuietLantern.Game.Scenes;

/// <summary>The menus' skirmish templates: the soldiers' models and animators with the skirmish's behaviours, on a layer of their own.</summary>
public sealed partial class UnitTemplates
{
    /// <summary>The soldier types the skirmish uses: the swordsman and the archer.</summary>
    public const int SkirmishMeleeType = 0, SkirmishArcherType = 1;

    /// <summary>A melee soldier of the skirmish (the swordsman's model) dropping <paramref name="coin"/>s, every object of it on <paramref name="layer"/>.</summary>
    public Template? SkirmishMelee(int layer, Template? coin) => SkirmishUnit(SkirmishMeleeType, layer, ranged: false, coin);

    /// <summary>An archer of the skirmish, with its arrow, on <paramref name="layer"/>.</summary>
    public Template? SkirmishArcher(int layer) => SkirmishUnit(SkirmishArcherType, layer, ranged: true, null);

    private Template? SkirmishUnit(int type, int layer, bool ranged, Template? coin)
    {
        if (!Content.Soldiers.TryGetValue(type, out var entry)) return null;
        var profile = UnitAnimatorProfiles.Soldier(entry.Recipe + "Animator", entry.Clips);
        Template? arrow = null;
        if (ranged && entry.Weapon != null && Content.Weapons.TryGetValue(entry.Weapon, out var weapon))
            arrow = new Template("Skirmish" + weapon.Name, root =>
            {
                BuildWeapon(root, weapon);
                // No spark: the battle's effects are not on the skirmish's layer.
                root.GetComponent<WeaponGeneral>()!.hitEffect = null;
                SetLayer(root, layer);
            });
        return new Template("Skirmish" + entry.Recipe, root =>
        {
            root.Layer = layer;
            var info = root.AddComponent<CharacterInfo>();
            Character unit = ranged ? new RangedSoliderUI() : new MeleeSoliderUI();
            root.AddComponent(unit);
            root.AddComponent<CharacterAnimation>();
            if (!ranged) AddMovement(root, entry.Size);
            var renderer = AddModel(root, entry.Recipe, profile);
            Dress(info, entry.Role, entry.RangeAttack, entry.Size, renderer);
            unit.timeAttack = entry.TimeAttack;
            if (unit is MeleeSoliderUI melee) melee.prefabCoin = coin;
            if (unit is RangedSoliderUI archer)
            {
                archer.prefabWeapon = arrow;
                archer.parentWeapon = LaunchPoint(root, entry.Launch);
            }
            SetLayer(root, layer);
        });
    }

    /// <summary>Puts an object and every object under it on a layer.</summary>
    public static void SetLayer(GameObject root, int layer)
    {
        root.Layer = layer;
        foreach (var child in root.Transform.Children) SetLayer(child.GameObject, layer);
    }
}
