using System.Globalization;
using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// Checks restored records against the design tables. A stored profile is outside input: a record whose type is
/// unknown is dropped (logged with its full text), one whose values are out of range is repaired (unplaced, clamped)
/// so a later battle or screen never trips over it. A record whose table could not be read is kept as stored.
/// </summary>
internal static class RosterCheck
{
    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);

    public static bool Repair(GameController gc, DisposeSolider s)
    {
        // Without its tables a card cannot be checked: it stays exactly as stored.
        if (!gc.SoldierTablesRead) return true;
        if (gc.GetDataCharacter(s.idSolider) == null || gc.MaxLevelSoldierUpgrade(s.idSolider) == 0)
        {
            Log.Error($"stored soldier card {RecordText.Of(s)} names no soldier type; dropped");
            return false;
        }
        var text = RecordText.Of(s);
        var max = gc.MaxLevelSoldierUpgrade(s.idSolider);
        s.levelSolider = Math.Clamp(s.levelSolider, 1, max);
        if (s.position < -1 || s.position > 48) s.position = -1;
        if (s.isLock is not (0 or 1)) s.isLock = 0;
        if (RecordText.Of(s) != text) Log.Error($"stored soldier card {text} was out of range; repaired to {RecordText.Of(s)}");
        return true;
    }

    public static bool Repair(GameController gc, DisposeHero h)
    {
        if (!gc.HeroTablesRead) return true;
        if (gc.GetDataHero(h.idHero) == null || gc.GetMaxLevelUpgradeHero(h.idHero) == 0)
        {
            Log.Error($"stored hero card {RecordText.Of(h)} names no hero; dropped");
            return false;
        }
        var text = RecordText.Of(h);
        h.qualityHero = Math.Clamp(h.qualityHero, 0, 12);
        h.levelHero = Math.Clamp(h.levelHero, 1, gc.GetMaxLevelUpgradeHero(h.idHero));
        if (h.position is not (-1 or 0)) h.position = -1;
        if (h.isLock is not (0 or 1)) h.isLock = 0;
        if (RecordText.Of(h) != text) Log.Error($"stored hero card {text} was out of range; repaired to {RecordText.Of(h)}");
        return true;
    }

    /// <summary>The campaign level to play: at least 1 and at most the last authored level.</summary>
    public static int ClampLevelPlay(GameController gc, int level)
    {
        if (!gc.LevelsRead) return level;
        var last = Math.Max(1, gc.allLevel.dataLevels.Count);
        var clamped = Math.Clamp(level, 1, last);
        if (clamped != level) Log.Error($"stored LevelPlay {I(level)} is outside 1 to {I(last)}; using {I(clamped)}");
        return clamped;
    }
}
