/*
 * Converts roster JSON into the troop object a battle takes, and separately checks its heroes
 * against the design tables. Parse handles structure and defaults only; HeroProblem must be called
 * afterwards to learn whether the heroes can be fielded. Soldiers get no such check here.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using QuietLantern.Game;
using QuietLantern.Game.Data;
using QuietLantern.Platform.Json;

namespace QuietLantern.Tools.Battle;

/// <summary>
/// Reads a roster file: <c>{"soldiers":[{"id":0,"level":1,"position":3}],"heroes":[{"id":0,"quality":0,"level":1,"position":0}]}</c>.
/// Positions default to -1 (not placed), levels to 1, hero qualities to 0 (Blue). <see cref="HeroProblem"/> tells what
/// the design tables cannot field.
/// </summary>
public static class RosterFile
{
    public static DataDisposeTroop Parse(string text)
    {
        // Valid JSON that is not an object, such as a bare array, is refused too; the parser's
        // message is added only when there is one.
        if (!JsonRead.TryParse(text, out var root, out var error) || root is not JsonObject)
            throw new FormatException("the roster is not a JSON object" + (error.Length > 0 ? ": " + error : ""));
        var roster = new DataDisposeTroop();
        int card = 0;
        // A null array counts as empty. Soldier levels below 1 are raised to 1, whereas hero
        // levels are kept as written so that HeroProblem can report them.
        foreach (var s in JsonRead.Array(root, "soldiers") ?? [])
            roster.disposeSoliders.Add(new DisposeSolider(card++, JsonRead.Int(s, "id"), Math.Max(1, JsonRead.Int(s, "level", 1)), JsonRead.Int(s, "position", -1), 0));
        // Hero cards are numbered from 0 again, separately from soldier cards.
        card = 0;
        foreach (var h in JsonRead.Array(root, "heroes") ?? [])
            roster.disposeHeros.Add(new DisposeHero(card++, JsonRead.Int(h, "id", -1), JsonRead.Int(h, "quality", 0), JsonRead.Int(h, "level", 1),
                JsonRead.Int(h, "position", -1), 0, -1, -1, -1, -1, -1, -1));
        return roster;
    }

    /// <summary>The first hero card the tables cannot field (unknown hero, quality without a row, level outside 1 to the quality's cap), or null.</summary>
    public static string? HeroProblem(DataDisposeTroop roster, GameController data)
    {
        foreach (var h in roster.disposeHeros)
        {
            var card = $"hero card {h.idDisposeHero.ToString(CultureInfo.InvariantCulture)}";
            if (data.GetDataHero(h.idHero) == null || data.GetMaxLevelUpgradeHero(h.idHero) == 0)
                return $"{card}: no hero with id {h.idHero.ToString(CultureInfo.InvariantCulture)}";
            // A quality without a row yields a cap of 0, which the next test treats as unknown.
            var cap = data.GetLevelCanUpgradeWithQuality(h.qualityHero)?.LevelMax ?? 0;
            if (h.qualityHero < 0 || cap == 0 || data.GetDataHeroUpgrade(h.idHero, 1, h.qualityHero) == null)
                return $"{card}: no quality {h.qualityHero.ToString(CultureInfo.InvariantCulture)}";
            // The lower of the two limits applies: with a quality cap of 20 and upgrade rows up to
            // 15, level 16 is refused.
            var max = Math.Min(cap, data.GetMaxLevelUpgradeHero(h.idHero));
            if (h.levelHero < 1 || h.levelHero > max)
                return $"{card}: level {h.levelHero.ToString(CultureInfo.InvariantCulture)} is outside 1 to {max.ToString(CultureInfo.InvariantCulture)} for quality {h.qualityHero.ToString(CultureInfo.InvariantCulture)}";
        }
        return null;
    }
}
