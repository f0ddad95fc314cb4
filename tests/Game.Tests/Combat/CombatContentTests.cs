/*
 * Checks that the shipped combat content fits together, first as data and then by building it. The
 * first test follows each name from soldiers, weapons and effects to the table it refers to. The
 * second spawns a copy of each soldier and weapon template, which catches what the names alone
 * cannot show.
 */
using QuietLantern.Game.Scenes;
using QuietLantern.Platform;

namespace QuietLantern.Game.Tests.Combat;

[Collection(CombatCollection.Name)]
public sealed class CombatContentTests
{
    [Fact]
    public void Every_soldier_type_of_the_tables_has_a_template_whose_references_all_resolve()
    {
        var content = FightFixture.Content;
        var data = FightFixture.Data;
        Assert.NotEmpty(data.AllDataSoldier);
        foreach (var soldier in data.AllDataSoldier)
        {
            // The soldier's name is the failure message, so a missing entry can be found at once.
            Assert.True(content.Soldiers.TryGetValue(soldier.ID, out var entry), soldier.name);
            Assert.Contains(entry.Recipe, content.Models.Keys);
            if (entry.Kind is "Ranged" or "Wizard") Assert.Contains(entry.Weapon!, content.Weapons.Keys);
            // A soldier shooting from afar carries a ranged body, and a melee one has no reach beyond its body.
            var stats = data.GetDataCharacterUpgrade(soldier.ID, 1)!;
            // Comparing two truths checks both directions: a range of 0 needs a melee entry, and
            // any other range must not have one.
            Assert.Equal(stats.range == 0, entry.RangeAttack == RangeAttack.Melee);
        }
        Assert.Contains(content.TowerShooter!.Weapon!, content.Weapons.Keys);
        foreach (var weapon in content.Weapons.Values)
        {
            // Sound and explosion are optional and are checked only when named; a weapon's recipe
            // must always exist.
            if (weapon.Sound != null) Assert.Contains(weapon.Sound, content.Sounds.Keys);
            if (weapon.Explosion != null) Assert.Contains(weapon.Explosion, content.Effects.Keys);
            Assert.Contains(weapon.Recipe, content.Models.Keys);
        }
        foreach (var effect in content.Effects.Values) Assert.Contains(effect.Recipe, content.Models.Keys);
        foreach (var name in new[] { "Die", "ShortBattle", "SwordHit1" }) Assert.Contains(name, content.Sounds.Keys);
    }

    [Fact]
    public void Every_template_builds_and_every_model_registers()
    {
        using var f = new FightFixture();
        var templates = f.Skirmish.Templates;
        foreach (var id in FightFixture.Content.Soldiers.Keys)
        {
            var go = f.Host.Engine.Pool.Spawn(templates.Soldier(id)!, null);
            Assert.NotNull(go.GetComponentInChildren<ModelRenderer>()!.Recipe);
            Assert.NotNull(go.GetComponent<Character>());
        }
        foreach (var name in FightFixture.Content.Weapons.Keys) Assert.NotNull(f.Host.Engine.Pool.Spawn(templates.Weapon(name)!, null).GetComponent<WeaponGeneral>());
        // A component callback that fails is counted by the engine and may not stop the spawn, so
        // the counter is read as well.
        Assert.Equal(0, f.Host.Engine.CallbackErrors);
    }
}
