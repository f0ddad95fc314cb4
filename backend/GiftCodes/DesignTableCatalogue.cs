using System.Text.Json;
using QuietLantern.Platform;

namespace QuietLantern.Backend.GiftCodes;

/// <summary>
/// The gift catalogue read from the plain JSON design tables: hero and soldier ids are the "ID" members of the
/// rows of the hero and soldier tables, a soldier's last level the number of its rows in the soldier upgrade table;
/// item kinds and hero qualities are the game's fixed enumerations.
/// </summary>
public sealed class DesignTableCatalogue(IReadOnlySet<int> heroes, IReadOnlyDictionary<int, int> soldierLastLevels) : IGiftCatalogue
{
    /// <summary>Table files looked for inside the tables folder.</summary>
    public const string HeroTable = "DataHero.json", SoldierTable = "DataSoldier.json", SoldierUpgradeTable = "DataSoldierUpgrade.json";

    // Item kinds a gift entry may carry: Diamond 2 .. ExpPlayer 9 (soldiers and heroes have their own entries; None is nothing).
    private const int FirstItemType = 2, LastItemType = 9;
    private const int LastHeroQuality = 12;

    public bool IsItemType(int type) => IsKnownItemType(type);

    /// <summary>Whether an item entry may carry this item kind (the kinds are fixed by the game, not by a table).</summary>
    public static bool IsKnownItemType(int type) => type is >= FirstItemType and <= LastItemType;
    public bool IsHero(int id) => heroes.Contains(id);
    public bool IsHeroQuality(int quality) => quality is >= 0 and <= LastHeroQuality;
    public bool IsSoldier(int id) => soldierLastLevels.ContainsKey(id);
    public int SoldierLastLevel(int id) => soldierLastLevels.GetValueOrDefault(id);

    /// <summary>Loads the catalogue from a tables folder; null (logged) when a table is missing or unreadable.</summary>
    public static DesignTableCatalogue? Load(string tablesDir)
    {
        var heroes = ReadIds(Path.Combine(tablesDir, HeroTable));
        var soldiers = ReadIds(Path.Combine(tablesDir, SoldierTable));
        var upgrades = ReadIds(Path.Combine(tablesDir, SoldierUpgradeTable));
        if (heroes is null || soldiers is null || upgrades is null) return null;
        // A soldier without upgrade rows has no level a code could give it.
        var lastLevels = soldiers.Keys.Where(id => upgrades.GetValueOrDefault(id) > 0).ToDictionary(id => id, id => upgrades[id]);
        return new DesignTableCatalogue(heroes.Keys.ToHashSet(), lastLevels);
    }

    /// <summary>The design-tables folder of the checkout the tool runs in: the nearest game/content/tables above the working folder.</summary>
    public static string? FindTablesFolder(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "game", "content", "tables");
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>The "ID" members of a table's rows, each with how many rows carry it.</summary>
    private static Dictionary<int, int>? ReadIds(string path)
    {
        if (!File.Exists(path))
        {
            Log.Warning($"design table {path} not found");
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var ids = new Dictionary<int, int>();
            foreach (var row in doc.RootElement.EnumerateArray())
                if (row.ValueKind == JsonValueKind.Object && row.TryGetProperty("ID", out var id) && id.TryGetInt32(out var i))
                    ids[i] = ids.GetValueOrDefault(i) + 1;
            return ids;
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException)
        {
            Log.Error($"design table {path} could not be read: {e.Message}");
            return null;
        }
    }
}
