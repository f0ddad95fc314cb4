/*
 * Describes one campaign level; DataAllLevel lists these records, and ClampLevelPlay takes that
 * list's count as the last playable level.
 */
namespace QuietLantern.Game.Data;

/// <summary>One campaign level: enemy stat factors, barrier, tower and watch towers, and the enemy squads.</summary>
public sealed class DataLevel
{
    public int level;
    public float damageDecrease;
    public float hpDecrease;
    public int barrier;
    public int amountEnemy;
    public float ratio;
    public float hpTower;
    public float hpWatchTower;
    /// <summary>
    /// Enemies use the same type as the player's cards; its three-argument constructor leaves
    /// position at -1, so a placed enemy needs the five-argument one or a later assignment.
    /// </summary>
    public List<DisposeSolider> disposeSoliders;

    public DataLevel(int level, float damageDecrease, float hpDecrease, int barrier, int amountEnemy, float ratio, float hpTower, float hpWatchTower, List<DisposeSolider> disposeSoliders)
    {
        this.level = level;
        this.damageDecrease = damageDecrease;
        this.hpDecrease = hpDecrease;
        this.barrier = barrier;
        this.amountEnemy = amountEnemy;
        this.ratio = ratio;
        this.hpTower = hpTower;
        this.hpWatchTower = hpWatchTower;
        this.disposeSoliders = disposeSoliders;
    }
}
