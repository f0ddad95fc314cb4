using System.Drawing;
using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The preview model of each hero for the menus (<see cref="ModelShow"/>): the hero's model recipe in the player's
/// colour with its animator profile, standing in its looping victory pose on a low pedestal, without any fighter part.
/// </summary>
public static class ModelShowTemplates
{
    public const string PedestalRecipe = "ShowPedestal";
    /// <summary>The model's turn on its pedestal, in degrees.</summary>
    public const float ShowYaw = -35f;

    /// <summary>One template per hero id (null where the combat content has no such hero).</summary>
    public static List<Template?> Build(UnitTemplates units)
    {
        RegisterPedestal();
        var heroes = units.Content.Heroes;
        int count = heroes.Count == 0 ? 0 : heroes.Keys.Max() + 1;
        var list = new List<Template?>(count);
        var side = units.SideSet(TypePlayer.Player1)[0].Colour;
        var colour = Color.FromArgb(255, (int)((side >> 16) & 0xFF), (int)((side >> 8) & 0xFF), (int)(side & 0xFF));
        for (int id = 0; id < count; id++)
        {
            if (!heroes.TryGetValue(id, out var entry))
            {
                list.Add(null);
                continue;
            }
            var profile = UnitAnimatorProfiles.Hero(entry.Recipe + "ShowAnimator", entry.Clips);
            list.Add(new Template(entry.Recipe + "Show", root => BuildShow(root, entry.Recipe, profile, colour)));
        }
        return list;
    }

    private static void BuildShow(GameObject root, string recipe, AnimatorProfile profile, Color side)
    {
        root.Layer = Camera.PrivateLayer;
        var show = root.AddComponent<ModelShow>();
        var pedestal = new GameObject("Pedestal", root.Transform) { Layer = Camera.PrivateLayer };
        pedestal.AddComponent<ModelRenderer>().RecipeName = PedestalRecipe;
        var model = new GameObject("Model", root.Transform) { Layer = Camera.PrivateLayer };
        // Three quarters towards the viewer, so a rider's mount does not hide the rider.
        model.Transform.LocalRotation = MathX.Euler(0, ShowYaw, 0);
        show.Animator = model.AddComponent<Animator>();
        show.Animator.Profile = profile;
        var renderer = model.AddComponent<ModelRenderer>();
        renderer.RecipeName = recipe;
        renderer.SideColor = side;
    }

    private static void RegisterPedestal()
    {
        if (ModelRecipes.Contains(PedestalRecipe)) return;
        ModelRecipes.Register(new ModelRecipe(PedestalRecipe)
            .Part(ModelShape.Cylinder, ModelBone.Root, new Vector3(0, -0.04f, 0), new Vector3(1.5f, 0.08f, 1.5f), Color.FromArgb(255, 74, 68, 84))
            .Part(ModelShape.Cylinder, ModelBone.Root, new Vector3(0, 0.005f, 0), new Vector3(1.34f, 0.02f, 1.34f), Color.FromArgb(255, 217, 180, 91)));
    }
}
