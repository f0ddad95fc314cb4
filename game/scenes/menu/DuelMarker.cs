using System.Drawing;
using System.Numerics;
using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The campaign map's battle marker <c>_AnimTwoSoldierBattle</c>: two small soldiers, one of each side, face to face,
/// striking in turn (one swings while the other recovers). From the map file's <c>marker</c> entry:
/// <c>{recipes: [left, right], scale, gap, lift, sides: ["#rrggbb", "#rrggbb"], swing}</c> (lift: how high over the dot's
/// centre their feet stand).
/// </summary>
public static class DuelMarker
{
    public const string Name = "_AnimTwoSoldierBattle";
    private const string Swing = CharacterAnimation.Attack_KeyAnim, Recover = CharacterAnimation.Idle_KeyAnim;

    public static Transform Build(Transform parent, JsonNode? marker)
    {
        var root = new GameObject(Name, parent);
        float scale = JsonRead.Float(marker, "scale", 1f);
        float gap = JsonRead.Float(marker, "gap", 0.5f);
        float lift = JsonRead.Float(marker, "lift");
        float swing = MathF.Max(0.2f, JsonRead.Float(marker, "swing", 0.7f));
        var recipes = JsonRead.Array(marker, "recipes");
        var sides = JsonRead.Array(marker, "sides");
        // Swing and recovery last alike, so one soldier's blow falls while the other draws back.
        var profile = new AnimatorProfile("MarkerDuel").State(Swing, swing, loop: false).State(Recover, swing, loop: false).Default(Recover);
        profile.Transition(Swing, Recover, true);
        profile.Transition(Recover, Swing, true);
        for (int i = 0; i < 2; i++)
        {
            var soldier = new GameObject(i == 0 ? "SoldierLeft" : "SoldierRight", root.Transform);
            soldier.Transform.LocalPosition = new Vector3(i == 0 ? -gap / 2 : gap / 2, lift, 0);
            // Each faces the other.
            soldier.Transform.LocalRotation = MathX.Euler(0, i == 0 ? 90 : -90, 0);
            soldier.Transform.LocalScale = new Vector3(scale);
            var animator = soldier.AddComponent<Animator>();
            animator.Profile = profile;
            animator.Play(i == 0 ? Swing : Recover);
            var model = soldier.AddComponent<ModelRenderer>();
            model.RecipeName = recipes is { Count: 2 } ? JsonRead.ToText(recipes[i]) : "Swordsman";
            if (sides is { Count: 2 } && RecipeRows.TryHex(JsonRead.ToText(sides[i]), out var side)) model.SideColor = side;
            else model.SideColor = i == 0 ? Color.FromArgb(255, 47, 111, 214) : Color.FromArgb(255, 200, 52, 44);
        }
        return root.Transform;
    }
}
