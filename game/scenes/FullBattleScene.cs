using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The dev scene "full-battle": the largest fight the grids hold, 49 squads of nine a side (441 soldiers of every
/// type against 441), on the grass set under the battle's fight view, fought to the end, with the frame-time overlay
/// shown; to measure a full battle's drawing in the window.
/// </summary>
public static class FullBattleScene
{
    public const string Name = "full-battle";
    private static readonly int[] Types = [0, 5, 2, 1, 6, 4, 7, 3];

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.Transform.Position = new Vector3(0, 17f, -17f);
        camera.Transform.EulerAngles = new Vector3(41, 0, 0);
        new GameObject("Full Battle Runner").AddComponent<FullBattleRunner>();
        // The frame-time overlay, shown from the start (F3 hides it).
        new GameObject("Frame time").AddComponent<ShowFps>().Shown = true;
    }

    /// <summary>Both grids full, the squads at the level where they are nine strong, and the fight started.</summary>
    public static Skirmish Place(ulong seed)
    {
        var data = ShippedDesignData.LoadDefault();
        var templates = new UnitTemplates(CombatContent.Load(TextResources.Default), id => ShippedDesignData.Rules(data, id));
        var skirmish = Skirmish.Create(Engine.Current, templates, data.GetDataCharacterUpgrade, seed);
        skirmish.Dress(BattleWorldContent.Load(TextResources.Default).Maps[0]);
        int NineLevel(int id) => Enumerable.Range(1, data.MaxLevelSoldierUpgrade(id)).First(l => data.GetDataCharacterUpgrade(id, l)!.amount == 9);
        for (int cell = 0; cell < GroundController.CellCount; cell++)
        {
            int row = cell / GroundController.Side, column = cell % GroundController.Side;
            float x = (column - 3) * BattleWorld.CellPitch;
            int own = Types[cell % Types.Length], enemy = Types[(cell + 3) % Types.Length];
            skirmish.PlaceSquad(own, NineLevel(own), TypePlayer.Player1, new Vector3(x, 0, -2.2f - row * BattleWorld.CellPitch));
            skirmish.PlaceSquad(enemy, NineLevel(enemy), TypePlayer.Player2, new Vector3(x, 0, 2.2f + row * BattleWorld.CellPitch));
        }
        skirmish.Start();
        return skirmish;
    }

    /// <summary>Places both armies before its first frame; the score line shows how it goes.</summary>
    public sealed class FullBattleRunner : Behaviour
    {
        protected override void Start() => GameObject.AddComponent<SkirmishScore>().skirmish = Place((ulong)Environment.TickCount64);
    }
}
