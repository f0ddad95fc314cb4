using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// Placing and recalling: a soldier card onto the first free cell and a hero onto the hero slot (from a barracks tap,
/// a reward, a summon or the in-battle roll), and the barracks' recall. Placements are written to the roster at once;
/// while the battle world is hidden (in the menus) only the record changes and the next battle stands it up.
/// </summary>
public partial class UIManager
{
    /// <summary>Below this campaign level only the nine middle cells take soldiers.</summary>
    public const int AllCellsFromLevel = 5;
    /// <summary>The cells open below <see cref="AllCellsFromLevel"/>, in the order they are tried.</summary>
    public static readonly int[] EarlyCells = [2, 3, 4, 9, 10, 11, 16, 17, 18];
    /// <summary>The hero slot every hero stands on.</summary>
    public const int HeroSlot = 0;

    private readonly List<DisposeSolider> _recalled = new();

    // The battle world is on screen: placements stand units up at once.
    private static bool WorldShown(Manager? m) => m != null && m.gameplayObj is { ActiveInHierarchy: true };

    /// <summary>The first cell no roster soldier holds, among the cells the level opens; -1 when none is free.</summary>
    public static int FreeCell(GameController gc)
    {
        var roster = gc.dataUserDisposeTroop.disposeSoliders;
        if (gc.LevelPlay >= AllCellsFromLevel)
        {
            for (int cell = 0; cell < GroundController.CellCount; cell++)
                if (!Holds(roster, cell)) return cell;
            return -1;
        }
        foreach (var cell in EarlyCells)
            if (!Holds(roster, cell)) return cell;
        return -1;
    }

    private static bool Holds(List<DisposeSolider> roster, int cell)
    {
        for (int i = 0; i < roster.Count; i++) if (roster[i].position == cell) return true;
        return false;
    }

    /// <summary>Places a soldier card on the first free cell; true when its squad now stands on the field.</summary>
    public virtual bool AutoDisposeSolider(DisposeSolider disposeSolider)
    {
        var gc = GameController.instance;
        if (gc == null) return false;
        int cell = FreeCell(gc);
        if (cell < 0) return false;
        disposeSolider.position = cell;
        gc.SaveDataUserTroop();
        var m = Manager.instance;
        if (!WorldShown(m) || m!.groundController1 == null) return false;
        var unit = m.groundController1.groundUnits[cell];
        var squad = m.SpawnSquad(disposeSolider.idSolider, unit.Transform.Position, disposeSolider.levelSolider, true, true);
        squad.OnStart();
        if (squad.col != null) squad.col.Enabled = true;
        squad.groundUnit = unit;
        squad.disposeSolider = disposeSolider;
        unit.squad = squad;
        m.SetAmountUser();
        return true;
    }

    /// <summary>
    /// Puts a hero on the slot, taking off the hero standing there (their barracks marks swap); true when the hero now
    /// stands on the field. The hero already on the slot is left as it is.
    /// </summary>
    public virtual bool AutoDisposeHero(DisposeHero disposeHero)
    {
        var gc = GameController.instance;
        if (gc == null) return false;
        // Tapping the card of the hero on the slot would take it off and put it back unmarked: nothing happens.
        if (disposeHero.position != -1) return false;
        var m = Manager.instance;
        bool shown = WorldShown(m);
        bool displaced = false;
        foreach (var hero in gc.dataUserDisposeTroop.disposeHeros)
        {
            if (hero.position == -1 || ReferenceEquals(hero, disposeHero)) continue;
            hero.position = -1;
            disposeHero.position = HeroSlot;
            gc.SaveDataUserTroop();
            displaced = true;
            if (!shown) continue;
            var slot = m!.parentHero1.Length > HeroSlot ? m.parentHero1[HeroSlot] : null;
            if (slot?.heroPosition != null)
            {
                m.RemoveHeroPosition(slot.heroPosition);
                slot.heroPosition = null;
            }
            MainMenuCTL._instance?.ChangeCardHeroPosition(disposeHero, hero);
            return SpawnOnSlot(m, disposeHero);
        }
        if (!displaced)
        {
            disposeHero.position = HeroSlot;
            gc.SaveDataUserTroop();
        }
        return shown && SpawnOnSlot(m!, disposeHero);
    }

    private static bool SpawnOnSlot(Manager m, DisposeHero record)
    {
        if (m.parentHero1.Length <= HeroSlot) return false;
        var slot = m.parentHero1[HeroSlot];
        var holder = m.SpawnHeroPosition(record.idHero, slot.Transform.Position, record.levelHero, record.qualityHero, true);
        if (holder == null) return false;
        holder.groundUnit = slot;
        holder.disposeHero = record;
        slot.heroPosition = holder;
        m.SetAmountUser();
        return true;
    }

    /// <summary>Takes every placed squad off the field but the first placed card of the roster.</summary>
    public void RecallSolider()
    {
        var gc = GameController.instance;
        var m = Manager.instance;
        if (gc == null || m == null) return;
        _recalled.Clear();
        bool first = true;
        foreach (var record in gc.dataUserDisposeTroop.disposeSoliders)
        {
            if (record.position == -1) continue;
            if (first) { first = false; continue; }
            _recalled.Add(record);
        }
        if (m.troop1 != null)
        {
            // Squads leave the parent as they go: walk it from the end.
            for (int i = m.troop1.ChildCount - 1; i >= 0; i--)
            {
                var squad = m.troop1.GetChild(i).GameObject.GetComponent<SquadController>();
                if (squad?.disposeSolider == null) continue;
                int k = _recalled.FindIndex(r => r.idDisposeSolider == squad.disposeSolider.idDisposeSolider);
                if (k < 0) continue;
                var record = _recalled[k];
                record.position = -1;
                if (squad.groundUnit != null) squad.groundUnit.squad = null;
                gc.ChangeUserDisposeSolider(record);
                m.RemoveSquadSolider(squad, false);
                _recalled.RemoveAt(k);
            }
        }
        _recalled.Clear();
        m.SetAmountUser();
    }

    /// <summary>Takes the placed hero off the field.</summary>
    public void RecallHero()
    {
        var gc = GameController.instance;
        var m = Manager.instance;
        if (gc == null || m == null) return;
        if (m.hero1 != null)
        {
            for (int i = m.hero1.ChildCount - 1; i >= 0; i--)
            {
                var holder = m.hero1.GetChild(i).GameObject.GetComponent<HeroPosition>();
                if (holder == null) continue;
                if (holder.disposeHero != null)
                {
                    holder.disposeHero.position = -1;
                    gc.ChangeUserDisposeHero(holder.disposeHero);
                }
                var cell = holder.groundUnit;
                m.RemoveHeroPosition(holder);
                if (cell != null) cell.heroPosition = null;
            }
        }
        m.SetAmountUser();
    }
}
