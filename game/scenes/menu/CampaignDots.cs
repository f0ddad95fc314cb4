using System.Numerics;
using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;

namespace QuietLantern.Game.Scenes;

/// <summary>The three looks of a campaign dot.</summary>
public enum DotLook { Lock, UnLock, Current }

/// <summary>
/// The campaign dot template: three look objects <c>_DotLock</c>, <c>_DotUnLock</c> and <c>_DotCurrent</c>, each with
/// two children (0 the normal sign, 1 the special sign of every fifth level), the empty <c>_ObjectSelect</c> and the
/// level label's anchor <c>_TxtLevel</c>. Recipes come from the map file's <c>dot</c> entry:
/// <c>{"lock": [normal, special], "unlock": [...], "current": [...], "scale": s}</c> (the looks' size; the label's anchor keeps its place).
/// </summary>
public static class CampaignDots
{
    public const string Lock = "_DotLock", UnLock = "_DotUnLock", Current = "_DotCurrent", Label = "_TxtLevel", Select = "_ObjectSelect";
    /// <summary>The label's local position on a normal and on a special dot.</summary>
    public static readonly Vector3 LabelNormal = new(0, 3.8f, 26.5f), LabelSpecial = new(0, 3.8f, 38.8f);

    public static Template Template(JsonNode? dot) => new("DotMap", root =>
    {
        float scale = JsonRead.Float(dot, "scale", 1f);
        Look(root.Transform, Lock, JsonRead.Array(dot, "lock"), scale);
        Look(root.Transform, UnLock, JsonRead.Array(dot, "unlock"), scale);
        Look(root.Transform, Current, JsonRead.Array(dot, "current"), scale);
        new GameObject(Select, root.Transform).SetActive(false);
        new GameObject(Label, root.Transform).Transform.LocalPosition = LabelNormal;
    });

    /// <summary>Shows one look of a dot with its normal or special sign, and moves the label's anchor to match.</summary>
    public static void SetLook(Transform dot, DotLook look, bool special)
    {
        foreach (var (name, kind) in new[] { (Lock, DotLook.Lock), (UnLock, DotLook.UnLock), (Current, DotLook.Current) })
        {
            var child = dot.Find(name);
            if (child == null) continue;
            child.GameObject.SetActive(kind == look);
            if (child.ChildCount > 0) child.GetChild(0).GameObject.SetActive(!special);
            if (child.ChildCount > 1) child.GetChild(1).GameObject.SetActive(special);
        }
        if (dot.Find(Label) is { } label) label.LocalPosition = special ? LabelSpecial : LabelNormal;
    }

    private static void Look(Transform root, string name, JsonArray? recipes, float scale)
    {
        var look = new GameObject(name, root);
        look.Transform.LocalScale = new Vector3(scale);
        if (recipes is not { Count: 2 }) Log.Error($"campaign dot look {name} needs [normal, special] recipes");
        for (int i = 0; i < 2; i++)
        {
            var recipe = recipes is { Count: 2 } ? JsonRead.ToText(recipes[i]) : "";
            var sign = new GameObject(i == 0 ? "Normal" : "Special", look.Transform);
            if (recipe.Length > 0) sign.AddComponent<ModelRenderer>().RecipeName = recipe;
        }
        look.SetActive(false);
    }
}
