using System.Text.Json.Nodes;
using QuietLantern.Game.Data;
using QuietLantern.Platform.Json;

namespace QuietLantern.Tools.Battle;

/// <summary>
/// Reads a roster file: <c>{"soldiers":[{"id":0,"level":1,"position":3}],"heroes":[{"id":0,"quality":1,"level":1,"position":0}]}</c>.
/// Positions default to -1 (not placed), levels and qualities to 1.
/// </summary>
public static class RosterFile
{
    public static DataDisposeTroop Parse(string text)
    {
        if (!JsonRead.TryParse(text, out var root, out var error) || root is not JsonObject)
            throw new FormatException("the roster is not a JSON object" + (error.Length > 0 ? ": " + error : ""));
        var roster = new DataDisposeTroop();
        int card = 0;
        foreach (var s in JsonRead.Array(root, "soldiers") ?? [])
            roster.disposeSoliders.Add(new DisposeSolider(card++, JsonRead.Int(s, "id"), Math.Max(1, JsonRead.Int(s, "level", 1)), JsonRead.Int(s, "position", -1), 0));
        card = 0;
        foreach (var h in JsonRead.Array(root, "heroes") ?? [])
            roster.disposeHeros.Add(new DisposeHero(card++, JsonRead.Int(h, "id"), Math.Max(1, JsonRead.Int(h, "quality", 1)), Math.Max(1, JsonRead.Int(h, "level", 1)),
                JsonRead.Int(h, "position", -1), 0, -1, -1, -1, -1, -1, -1));
        return roster;
    }
}
