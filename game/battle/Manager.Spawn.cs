using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>Placing and removing the deployed squads, soldiers and heroes.</summary>
public partial class Manager
{
    /// <summary>Heroes always walk at this speed, whatever their stats row says.</summary>
    public const float HeroSpeedMove = 1.5f;

    // Snapshot of children while they are recycled (reused, so removal allocates nothing after warm-up).
    private readonly List<GameObject> _children = new(16);

    /// <summary>The squad size of a soldier type at a level; 0 when the tables have no such row.</summary>
    public static int SquadSize(int id, int level) => GameController.instance?.GetDataCharacterUpgrade(id, level)?.amount ?? 0;

    public void SpawnCharacterForBattle()
    {
        SpawnUserTroop();
        SpawnEnemyTroop();
        SpawnUserHero();
    }

    public void SpawnUserTroop()
    {
        var gc = GameController.instance;
        if (gc == null || groundController1 == null) return;
        var roster = gc.dataUserDisposeTroop.disposeSoliders;
        for (int i = 0; i < roster.Count; i++)
        {
            var card = roster[i];
            if (card.position < 0 || card.position >= GroundController.CellCount) continue;
            var cell = groundController1.groundUnits[card.position];
            var squad = SpawnSquad(card.idSolider, cell.Transform.Position, card.levelSolider, true, false);
            squad.OnStart();
            if (squad.col != null) squad.col.Enabled = true;
            squad.groundUnit = cell;
            squad.disposeSolider = card;
            cell.squad = squad;
        }
    }

    public void SpawnEnemyTroop()
    {
        var row = GameController.instance?.CurrentLevelRow();
        if (row == null || groundController2 == null) return;
        var layout = row.disposeSoliders;
        for (int i = 0; i < layout.Count; i++)
        {
            var entry = layout[i];
            if (entry.position < 0 || entry.position >= GroundController.CellCount) continue;
            var cell = groundController2.groundUnits[entry.position];
            var squad = SpawnSquad(entry.idSolider, cell.Transform.Position, entry.levelSolider, false, false);
            squad.OnStart();
            if (squad.col != null) squad.col.Enabled = false;
            squad.groundUnit = cell;
            squad.disposeSolider = entry;
            cell.squad = squad;
        }
    }

    public void SpawnUserHero()
    {
        var gc = GameController.instance;
        if (gc == null) return;
        var heroes = gc.dataUserDisposeTroop.disposeHeros;
        for (int i = 0; i < heroes.Count; i++)
        {
            var card = heroes[i];
            if (card.position < 0 || card.position >= parentHero1.Length) continue;
            var slot = parentHero1[card.position];
            var holder = SpawnHeroPosition(card.idHero, slot.Transform.Position, card.levelHero, card.qualityHero, true);
            if (holder == null) continue;
            holder.groundUnit = slot;
            holder.disposeHero = card;
            slot.heroPosition = holder;
        }
    }

    /// <summary>A squad of soldier type <paramref name="id"/> at <paramref name="level"/> in its spawn formation; a size
    /// without a formation gives an empty squad.</summary>
    public SquadController SpawnSquad(int id, Vector3 postion, int level, bool isPlayer1, bool isSpawnFromBattle)
    {
        var gc = GameController.instance ?? throw new InvalidOperationException("no profile object");
        var template = gc.squadPrefab ?? throw new InvalidOperationException("no squad template");
        int n = SquadSize(id, level);
        var go = Engine.Current.Pool.Spawn(template, postion, isPlayer1 ? troop1 : troop2);
        var squad = go.GetComponent<SquadController>() ?? throw new InvalidOperationException("the squad template has no squad");
        RecycleChildren(squad.soliderParent);
        if (!HasSoldierTemplate(gc, id))
        {
            Log.Error($"soldier type {id} has no unit template; its squad stays empty");
            return squad;
        }
        if (Formations.HasFormation(n))
            for (int k = 0; k < n; k++)
                SpawnSolider(id, level, squad.soliderParent, Formations.SpawnOffset(n, k, distTroop), isPlayer1);
        return squad;
    }

    /// <summary>
    /// One soldier with its level's stats and the design table's targeting rules, entered into its side's lists; null
    /// (logged) for a type without a unit template.
    /// </summary>
    public Character? SpawnSolider(int id, int level, Transform parent, Vector3 postition, bool isPLayer1)
    {
        var gc = GameController.instance ?? throw new InvalidOperationException("no profile object");
        if (!HasSoldierTemplate(gc, id))
        {
            Log.Error($"soldier type {id} has no unit template; not spawned");
            return null;
        }
        var go = Engine.Current.Pool.Spawn(gc.troopPrefabs[id]!, parent);
        go.Transform.LocalPosition = postition;
        var unit = go.GetComponent<Character>() ?? throw new InvalidOperationException($"{go.Name} has no fighter");
        var info = unit.CharacterInfo;
        // The copy reads the table's rules of its own type; the list is shared and only read, never filled in place
        // (that would rewrite whichever design row the copy held before).
        var rules = gc.GetDataCharacter(id)?.priorityAttacks;
        if (rules != null) info.priorityAttacks = rules;
        info.SetTypeCharacter(isPLayer1 ? TypePlayer.Player1 : TypePlayer.Player2);
        var r = gc.GetDataCharacterUpgrade(id, level);
        if (r != null) info.OnStart(id, r.hp, r.attack, r.armor, r.speedAttack, r.range, r.speedMove, r.blastRadius, true);
        unit.AddToList();
        return unit;
    }

    /// <summary>A hero holder with its hero; null (logged) when the hero has no template.</summary>
    public HeroPosition? SpawnHeroPosition(int id, Vector3 position, int level, int quality, bool isPlayer1)
    {
        var gc = GameController.instance;
        if (gc?.heroPositionPrefab == null || id < 0 || id >= gc.heroPrefabs.Length)
        {
            Log.Error($"no template for hero {id}");
            return null;
        }
        var go = Engine.Current.Pool.Spawn(gc.heroPositionPrefab, position, isPlayer1 ? hero1 : hero2);
        var holder = go.GetComponent<HeroPosition>()!;
        var unit = SpawnHero(id, level, quality, holder.heroParent, Vector3.Zero, true);
        if (unit is Hero hero) heroSession1.Add(hero);
        return holder;
    }

    /// <summary>One hero, set up by <see cref="SetUpHero"/> and entered into its side's lists.</summary>
    public Character SpawnHero(int id, int level, int quality, Transform parent, Vector3 postition, bool isPLayer1)
    {
        var gc = GameController.instance ?? throw new InvalidOperationException("no profile object");
        var go = Engine.Current.Pool.Spawn(gc.heroPrefabs[id], parent);
        go.Transform.LocalPosition = postition;
        var unit = go.GetComponent<Character>() ?? throw new InvalidOperationException($"{go.Name} has no fighter");
        SetUpHero(unit, gc, id, level, quality, isPLayer1 ? TypePlayer.Player1 : TypePlayer.Player2);
        unit.AddToList();
        return unit;
    }

    /// <summary>
    /// A hero copy's battle set-up: its side, its skill data, its level-and-quality stats with its design row's mana and
    /// the fixed hero move speed, and a clean start (nothing left from the copy's last battle).
    /// </summary>
    public static void SetUpHero(Character unit, GameController gc, int id, int level, int quality, TypePlayer side)
    {
        var info = unit.CharacterInfo;
        info.SetTypeCharacter(side);
        var u = gc.GetDataHeroUpgrade(id, level, quality);
        var d = gc.GetDataHero(id);
        if (info is HeroInfo stats)
        {
            // Templates build fresh copies, so each copy gets the skill data here.
            HeroSkillData.Apply(stats, gc.GetDataSkill(id));
            if (u != null)
                stats.OnStart(id, level, u.hp, u.attack, u.armor, u.speedAttack, u.range, HeroSpeedMove, u.blastRadius, d?.mana ?? 0,
                    d?.manaRegeneration ?? 0, u.crititcal, u.dodge, u.haste, u.magicResist, u.lifeSteal, u.blastDamage);
        }
        (unit as Hero)?.PrepareForBattle();
    }

    /// <summary>Takes a squad off the field; with <paramref name="isRemoveComplete"/> its roster card is deleted too.</summary>
    public void RemoveSquadSolider(SquadController squad, bool isRemoveComplete)
    {
        var gc = GameController.instance;
        if (isRemoveComplete && gc != null && squad.disposeSolider != null)
        {
            var roster = gc.dataUserDisposeTroop.disposeSoliders;
            for (int i = 0; i < roster.Count; i++)
            {
                if (roster[i].idDisposeSolider != squad.disposeSolider.idDisposeSolider) continue;
                gc.RemoveUserDisposeSolider(roster[i]);
                break;
            }
        }
        RemoveMembers(squad.soliderParent);
        if (squad.groundUnit != null)
        {
            squad.groundUnit.squad = null;
            squad.groundUnit = null;
        }
        Engine.Current.Pool.Recycle(squad.GameObject);
    }

    /// <summary>Takes a hero holder and its hero off the field; the slot link is the caller's.</summary>
    public void RemoveHeroPosition(HeroPosition heroPosition)
    {
        RemoveMembers(heroPosition.heroParent);
        Engine.Current.Pool.Recycle(heroPosition.GameObject);
    }

    private void RemoveMembers(Transform parent)
    {
        Snapshot(parent);
        for (int i = 0; i < _children.Count; i++)
        {
            var unit = _children[i].GetComponent<Character>();
            if (unit != null)
            {
                unit.RemoveFromList();
                if (unit is Hero hero) heroSession1.Remove(hero);
            }
            Engine.Current.Pool.Recycle(_children[i]);
        }
        _children.Clear();
    }

    private void RecycleChildren(Transform parent)
    {
        Snapshot(parent);
        for (int i = 0; i < _children.Count; i++) Engine.Current.Pool.Recycle(_children[i]);
        _children.Clear();
    }

    private void Snapshot(Transform parent)
    {
        _children.Clear();
        for (int i = 0; i < parent.ChildCount; i++) _children.Add(parent.GetChild(i).GameObject);
    }
}
