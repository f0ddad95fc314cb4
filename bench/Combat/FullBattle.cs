using System.Numerics;
using QuietLantern.Game;
using QuietLantern.Game.Scenes;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Bench.Combat;

/// <summary>
/// A full fight for the benchmarks: 49 squads of 9 a side (441 soldiers) of every soldier type, placed on two 7 × 7
/// grids facing each other, started, and run until the armies are engaged. Health is raised so that nobody dies and
/// the fight stays in its steady state however long the benchmark runs.
/// </summary>
internal sealed class FullBattle : IDisposable
{
    public const int SquadsPerSide = 49;
    public const int SquadSize = 9;

    public HeadlessHost Host { get; }
    public Skirmish Skirmish { get; }

    public FullBattle(ulong seed, double warmUpSeconds)
    {
        Host = new HeadlessHost();
        Host.EmptyScene("Battle");
        var data = ShippedDesignData.LoadDefault();
        var templates = new UnitTemplates(CombatContent.Load(TextResources.Default), id => ShippedDesignData.Rules(data, id));
        Skirmish = Skirmish.Create(Host.Engine, templates, data.GetDataCharacterUpgrade, seed);
        for (int s = 0; s < SquadsPerSide; s++)
        {
            int row = s / 7, column = s % 7;
            float x = (column - 3) * 1.4f;
            Skirmish.PlaceSquad((s * 3) % 8, 5, TypePlayer.Player1, new Vector3(x, 0, -3.5f - row * 1.4f), SquadSize);
            Skirmish.PlaceSquad((s * 5 + 1) % 8, 5, TypePlayer.Player2, new Vector3(x, 0, 3.5f + row * 1.4f), SquadSize);
        }
        foreach (var legion in new[] { Skirmish.Manager.legion1, Skirmish.Manager.legion2 })
            foreach (var unit in legion.troop) unit.CharacterInfo.MaxHp = 1e12f;
        Skirmish.Start();
        Host.RunFor(warmUpSeconds);
    }

    public void Dispose() => Host.Dispose();
}
