using System.Drawing;
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The dev scene "heroes": the six heroes side by side with their names, then the fight: each opens with its first
/// skill over a few squads of its own, takes skills 2 and 3 against the enemy squads in front of it, and casts its
/// ultimate one after the other every few seconds.
/// </summary>
public static class HeroesScene
{
    public const string Name = "heroes";
    /// <summary>Seconds the heroes stand side by side before the fight.</summary>
    public const float LineUpSeconds = 4f;
    /// <summary>Seconds into the fight of the first ultimate, the gap between two heroes' ultimates, and between two of one hero's.</summary>
    public const float FirstUltimate = 4f, UltimateGap = 1.5f, UltimateEvery = 12f;
    /// <summary>The heroes' level and quality: every skill unlocked.</summary>
    public const int HeroLevel = 30, HeroQuality = 5;
    public const float Spacing = 1.3f;

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Transform.Position = new Vector3(0, 10f, -14f);
        camera.Transform.EulerAngles = new Vector3(38, 0, 0);
        new GameObject("Heroes Runner").AddComponent<HeroesRunner>();
    }

    /// <summary>Lines the six up, with squads of their own behind and enemy squads ahead; the fight starts later.</summary>
    public static (Skirmish Skirmish, List<Hero> Heroes) Place(ulong seed)
    {
        var data = ShippedDesignData.LoadDefault();
        GameController.instance = data;
        Engine.Current.OnDispose(static () => GameController.instance = null);
        var templates = new UnitTemplates(CombatContent.Load(TextResources.Default), id => ShippedDesignData.Rules(data, id));
        var skirmish = Skirmish.Create(Engine.Current, templates, data.GetDataCharacterUpgrade, seed);
        var heroes = new List<Hero>();
        int count = templates.Content.Heroes.Count;
        // Soldiers of every kind the openings strengthen: infantry, cavalry, machines, shooters.
        int[] own = [0, 2, 3, 5, 1, 6];
        int[] enemy = [0, 5, 1, 2, 0, 6];
        for (int i = 0; i < count; i++)
        {
            float x = (i - (count - 1) / 2f) * Spacing;
            var hero = skirmish.PlaceHero(i, HeroLevel, HeroQuality, new Vector3(x, 0, -2f), data);
            if (hero == null) continue;
            // Facing the camera while they line up; they turn to the enemy when they walk.
            hero.CacheTransform.Rotation = MathX.Euler(0, 180, 0);
            heroes.Add(hero);
            skirmish.PlaceSquad(own[i % own.Length], 3, TypePlayer.Player1, new Vector3(x, 0, -4f), 3);
            skirmish.PlaceSquad(enemy[i % enemy.Length], 4, TypePlayer.Player2, new Vector3(x, 0, 5.5f), 9);
        }
        return (skirmish, heroes);
    }

    /// <summary>Runs the line-up, the fight and the ultimates' schedule, and names the heroes while they line up.</summary>
    public sealed class HeroesRunner : Behaviour
    {
        private Skirmish? _skirmish;
        private List<Hero> _heroes = [];
        private float _fightAt;
        private float[] _nextUltimate = [];
        private string[] _names = [];

        protected override void Start()
        {
            (_skirmish, _heroes) = Place((ulong)Environment.TickCount64);
            _fightAt = Time.TimeSinceStart + LineUpSeconds;
            _nextUltimate = new float[_heroes.Count];
            _names = [.. _heroes.Select(h => _skirmish.Templates.Content.Heroes[h.CharacterInfo.ID].Name)];
        }

        protected override void Update()
        {
            if (_skirmish == null) return;
            var now = Time.TimeSinceStart;
            var manager = _skirmish.Manager;
            if (!manager.isStartGame && !manager.isEndGame)
            {
                if (now >= _fightAt)
                {
                    _skirmish.Start();
                    for (int k = 0; k < _nextUltimate.Length; k++) _nextUltimate[k] = now + FirstUltimate + k * UltimateGap;
                }
                else DrawNames();
                return;
            }
            for (int k = 0; k < _heroes.Count; k++)
            {
                if (now < _nextUltimate[k] || _heroes[k].IsDie || !manager.isFighting) continue;
                _heroes[k].Skill4();
                _nextUltimate[k] = now + UltimateEvery;
            }
        }

        private void DrawNames()
        {
            var camera = Camera.Main;
            if (camera == null) return;
            for (int k = 0; k < _heroes.Count; k++)
            {
                var p = camera.WorldToScreenPoint(_heroes[k].CacheTransform.Position + new Vector3(0, 1.3f, 0));
                OverlayText.Draw(_names[k], p.X - 40, p.Y, 20, Color.White);
            }
        }
    }
}
