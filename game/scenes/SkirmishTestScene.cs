using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The dev scene "skirmish-test": two mixed armies of every soldier type on a flat field, started at once and
/// fought to the end, with a camera over the field. A development aid until the battle manager's scene exists.
/// </summary>
public static class SkirmishTestScene
{
    public const string Name = "skirmish-test";

    /// <summary>Squads a side, on a 5 × 5 grid.</summary>
    public const int SquadsPerSide = 25;

    /// <summary>Builds the scene (the scene builder registered under <see cref="Name"/>).</summary>
    public static void Build(Scene scene) => Build(scene, seed: (ulong)Environment.TickCount64);

    /// <summary>
    /// Builds the scene with a fixed seed. The armies are placed by the scene's runner when it starts, once the
    /// scene's objects are awake (the shared battle state is then reachable).
    /// </summary>
    public static void Build(Scene scene, ulong seed)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Transform.Position = new Vector3(0, 12.5f, -13.5f);
        camera.Transform.EulerAngles = new Vector3(47, 0, 0);
        new GameObject("Skirmish Runner").AddComponent<SkirmishTestRunner>().seed = seed;
    }

    /// <summary>Places both armies and starts the fight.</summary>
    public static Skirmish Place(ulong seed)
    {
        var engine = Engine.Current;
        var data = ShippedDesignData.LoadDefault();
        var templates = new UnitTemplates(CombatContent.Load(TextResources.Default), id => ShippedDesignData.Rules(data, id));
        var skirmish = Skirmish.Create(engine, templates, data.GetDataCharacterUpgrade, seed);
        skirmish.Dress(BattleWorldContent.Load(TextResources.Default).Maps[0]);

        for (int s = 0; s < SquadsPerSide; s++)
        {
            int row = s / 5, column = s % 5;
            float x = (column - 2) * 1.6f;
            // Every type on both sides, arranged differently: melee in front, shooters and machines behind.
            int playerType = FrontToBack[(row * 5 + column) % FrontToBack.Length];
            int enemyType = FrontToBack[(row * 5 + (column + 2) % 5) % FrontToBack.Length];
            skirmish.PlaceSquad(playerType, 3, TypePlayer.Player1, new Vector3(x, 0, -3f - row * 1.5f));
            skirmish.PlaceSquad(enemyType, 3, TypePlayer.Player2, new Vector3(x, 0, 3f + row * 1.5f));
        }
        skirmish.Start();
        return skirmish;
    }

    /// <summary>The scene's runner: places the armies before its first frame; its score line shows how it goes.</summary>
    public sealed class SkirmishTestRunner : Behaviour
    {
        public ulong seed;
        public Skirmish? skirmish;

        protected override void Start()
        {
            skirmish = Place(seed);
            GameObject.AddComponent<SkirmishScore>().skirmish = skirmish;
        }
    }

    // Swordsmen, spearmen and knights first; archers, horse archers and priests; wizards and catapults last.
    private static readonly int[] FrontToBack = [0, 5, 2, 0, 5, 2, 5, 0, 2, 0, 1, 6, 4, 1, 6, 1, 4, 6, 1, 4, 7, 3, 7, 3, 7];
}
