/*
 * Holds one soldier type as a mutable record; once the soldier tables are read, RosterCheck
 * rejects a stored card when GetDataCharacter returns null for its type.
 */
namespace QuietLantern.Game.Data;

/// <summary>One soldier type: its building, unlocking building level, colour, description and targeting rules.</summary>
public sealed class DataCharacter
{
    public int ID;
    public string name;
    public int IDTrainer;
    public int LevelUnlock;
    public ColorSoldier ColorSoldier;
    public string info;
    /// <summary>
    /// Kept by reference, so a later change to the caller's list shows here too.
    /// </summary>
    public List<PriorityAttack> priorityAttacks;

    public DataCharacter(int ID, string name, int IDTrainer, int LevelUnlock, ColorSoldier ColorSoldier, string info, List<PriorityAttack> priorityAttacks)
    {
        this.ID = ID;
        this.name = name;
        this.IDTrainer = IDTrainer;
        this.LevelUnlock = LevelUnlock;
        this.ColorSoldier = ColorSoldier;
        this.info = info;
        this.priorityAttacks = priorityAttacks;
    }
}
