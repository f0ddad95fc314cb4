/*
 * Pairs a campaign level with the gold, diamond and ExpPlayer amounts for winning it, each kept
 * exactly as the constructor receives it.
 */
namespace QuietLantern.Game.Data;

/// <summary>The campaign-win reward read at one campaign level.</summary>
public sealed class DataGiftPassLevel
{
    public int Level;
    public int Gold;
    public int Diamond;
    public int ExpPlayer;

    public DataGiftPassLevel(int Level, int Gold, int Diamond, int ExpPlayer)
    {
        this.Level = Level;
        this.Gold = Gold;
        this.Diamond = Diamond;
        this.ExpPlayer = ExpPlayer;
    }
}
