using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;

namespace QuietLantern.Game.Data;

/// <summary>Authoring of the campaign-map table from the dots' positions (never run by the game).</summary>
public sealed partial class AllDataAsset
{
    /// <summary>Writes one row per position ("Level" i + 1, "Position" "x/y/z") as plain JSON to <paramref name="file"/>.</summary>
    public static void SaveMap(IReadOnlyList<Vector3> positions, string file)
    {
        Log.Info("Save");
        File.WriteAllText(file, MapJson(positions));
    }

    internal static string MapJson(IReadOnlyList<Vector3> positions)
    {
        var rows = new JsonArray();
        for (var i = 0; i < positions.Count; i++)
        {
            var p = positions[i];
            var text = string.Join("/", p.X.ToString(CultureInfo.InvariantCulture), p.Y.ToString(CultureInfo.InvariantCulture), p.Z.ToString(CultureInfo.InvariantCulture));
            rows.Add(JsonWrite.Object(("Level", i + 1), ("Position", text)));
        }
        return JsonWrite.Compact(rows);
    }
}
