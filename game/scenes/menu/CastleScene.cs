using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Scenes;

/// <summary>The castle scene's parts (part 0 first) with each part's locked and unlocked material (null when missing).</summary>
public sealed class CastleSceneObjects
{
    /// <summary>The scene root, <c>_UiHouseCastle</c>.</summary>
    public GameObject Root { get; init; } = null!;
    public List<ModelRenderer> Parts { get; } = new();
    public List<ModelMaterial?> MaterialsLock { get; } = new();
    public List<ModelMaterial?> MaterialsUnLock { get; } = new();
}

/// <summary>
/// Builds the castle scene <c>_UiHouseCastle</c> from <c>menu/castle.json</c>: its scenery and the five castle parts
/// (0 the keep, 1 the summon house, 2 and 3 parts not open yet, 4 the evolution altar), each entry
/// <c>{recipe, position, yaw, scale, lock, unlock}</c> naming its two materials.
/// </summary>
public static class CastleScene
{
    public const string Path = "menu/castle.json";
    public const string RootName = "_UiHouseCastle";
    public const int PartCount = 5;
    /// <summary>The campaign levels from which the summon house (part 1) and the evolution altar (part 4) are open.</summary>
    public const int SummonHouseLevel = 20, EvolutionAltarLevel = 40;

    public static CastleSceneObjects Build(TextResources resources) => Build(ContentFile.Read(resources, Path, "menu"));

    public static CastleSceneObjects Build(JsonNode? file)
    {
        var root = new GameObject(RootName);
        root.Transform.LocalPosition = RecipeRows.Vec(JsonRead.Member(file, "position")) ?? Vector3.Zero;
        MenuSceneFile.Build(root, file, Path);
        var castle = new CastleSceneObjects { Root = root };
        var parts = JsonRead.Array(file, "parts") ?? [];
        if (parts.Count != PartCount) Log.Error($"{Path}: the castle has {parts.Count} parts, not {PartCount}");
        foreach (var part in parts)
        {
            var recipe = JsonRead.String(part, "recipe");
            var model = MenuSceneFile.Place(root.Transform, recipe.Length > 0 ? recipe : "CastlePart", RecipeRows.Vec(JsonRead.Member(part, "position")) ?? Vector3.Zero,
                JsonRead.Float(part, "yaw"), new Vector3(JsonRead.Float(part, "scale", 1f)));
            model.GameObject.Name = "CastlePart" + castle.Parts.Count.ToString(CultureInfo.InvariantCulture);
            castle.Parts.Add(model);
            castle.MaterialsLock.Add(Material(part, "lock"));
            castle.MaterialsUnLock.Add(Material(part, "unlock"));
        }
        return castle;
    }

    /// <summary>Whether castle part <paramref name="index"/> shows open at campaign level <paramref name="levelPlay"/>.</summary>
    public static bool IsUnlocked(int index, int levelPlay) =>
        index == 0 || (index == 1 && levelPlay >= SummonHouseLevel) || (index == 4 && levelPlay >= EvolutionAltarLevel);

    /// <summary>Gives every part its locked or unlocked material for <paramref name="levelPlay"/>; a missing material is logged and the part keeps its look.</summary>
    public static void SetUnLockCastle(CastleSceneObjects castle, int levelPlay) =>
        SetUnLockCastle(castle.Parts, castle.MaterialsLock, castle.MaterialsUnLock, levelPlay);

    /// <summary>The same for parts and their two materials by position (the top bar's castle fields).</summary>
    public static void SetUnLockCastle(IReadOnlyList<ModelRenderer> parts, IReadOnlyList<ModelMaterial?> locked, IReadOnlyList<ModelMaterial?> unlocked, int levelPlay)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            bool open = IsUnlocked(i, levelPlay);
            var list = open ? unlocked : locked;
            var material = i < list.Count ? list[i] : null;
            if (material == null)
            {
                Log.Error($"castle part {i.ToString(CultureInfo.InvariantCulture)} has no {(open ? "unlocked" : "locked")} material");
                continue;
            }
            material.ApplyTo(parts[i]);
        }
    }

    private static ModelMaterial? Material(JsonNode? part, string key)
    {
        var name = JsonRead.String(part, key);
        if (name.Length > 0) return ModelMaterials.Get(name);
        Log.Error($"{Path}: a castle part names no {key} material");
        return null;
    }
}
