using System.Drawing;
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The dev scene "heroes": the six heroes side by side with their names, then the fight: each opens with its first
/// skill over a few squads of its own, then, one hero after the other, casts skill 2, then skill 3, then its ultimate
/// against the enemy squads in front of it (besides the skills its attacks choose); the ultimates come back every
/// few seconds.
/// </summary>
public static class HeroesScene
{
    public const string Name = "heroes";
    /// <summary>Seconds the heroes stand side by side before the fight.</summary>
    public const float LineUpSeconds = 4f;
    /// <summary>Seconds into the fight of the shown skills 2, 3 and 4, and the gap between two heroes' casts.</summary>
    public const float FirstSkill2 = 2.5f, FirstSkill3 = 6f, FirstUltimate = 9.5f, CastGap = 0.6f;
    /// <summary>Seconds between two ultimates of one hero.</summary>
    public const float UltimateEvery = 12f;
    /// <summary>The heroes' level and quality: every skill unlocked.</summary>
    public const int HeroLevel = 30, HeroQuality = 5;
    public const float Spacing = 0.95f;

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Transform.Position = new Vector3(0, 8.2f, -11.6f);
        camera.Transform.EulerAngles = new Vector3(36, 0, 0);
        // A sky over the field and grass round it, as far as the camera sees.
        var lighting = new GameObject("Lighting").AddComponent<SceneLighting>();
        lighting.GroundSize = 200f;
        lighting.GroundHeight = -0.05f;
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
            var hero = skirmish.PlaceHero(i, HeroLevel, HeroQuality, new Vector3(x, 0, -1.5f), data);
            if (hero == null) continue;
            // Facing the camera while they line up; they turn to the enemy when they walk.
            hero.CacheTransform.Rotation = MathX.Euler(0, 180, 0);
            heroes.Add(hero);
            skirmish.PlaceSquad(own[i % own.Length], 3, TypePlayer.Player1, new Vector3(x, 0, -3f), 3);
            skirmish.PlaceSquad(enemy[i % enemy.Length], 4, TypePlayer.Player2, new Vector3(x, 0, 4.5f), 9);
            skirmish.PlaceSquad(enemy[(i + 3) % enemy.Length], 4, TypePlayer.Player2, new Vector3(x, 0, 6.5f), 9);
        }
        return (skirmish, heroes);
    }

    /// <summary>Runs the line-up, the fight and the ultimates' schedule, and names the heroes while they line up.</summary>
    public sealed class HeroesRunner : Behaviour
    {
        private Skirmish? _skirmish;
        private List<Hero> _heroes = [];
        private float _fightAt, _fightStart;
        // Per hero, when its next shown skill (2, 3, then 4 again and again) is due.
        private float[] _nextCast = [];
        private int[] _nextSkill = [];
        private string[] _names = [];

        protected override void Start()
        {
            (_skirmish, _heroes) = Place((ulong)Environment.TickCount64);
            _fightAt = Time.TimeSinceStart + LineUpSeconds;
            _nextCast = new float[_heroes.Count];
            _nextSkill = new int[_heroes.Count];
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
                    _fightStart = now;
                    for (int k = 0; k < _nextCast.Length; k++)
                    {
                        _nextSkill[k] = 2;
                        _nextCast[k] = now + FirstSkill2 + k * CastGap;
                    }
                }
                else DrawNames();
                return;
            }
            if (!manager.isFighting) return;
            for (int k = 0; k < _heroes.Count; k++)
            {
                var hero = _heroes[k];
                // A cast waits until the hero is free (the ultimate waits on its own).
                if (now < _nextCast[k] || hero.IsDie || (_nextSkill[k] < 4 && !hero.IsFree)) continue;
                switch (_nextSkill[k])
                {
                    case 2:
                        hero.Skill2();
                        _nextSkill[k] = 3;
                        _nextCast[k] = _fightStart + FirstSkill3 + k * CastGap;
                        break;
                    case 3:
                        hero.Skill3();
                        _nextSkill[k] = 4;
                        _nextCast[k] = _fightStart + FirstUltimate + k * CastGap;
                        break;
                    default:
                        hero.Skill4();
                        _nextCast[k] = now + UltimateEvery;
                        break;
                }
            }
        }

        private void DrawNames()
        {
            var camera = Camera.Main;
            if (camera == null) return;
            for (int k = 0; k < _heroes.Count; k++)
            {
                // Neighbours' names on two lines, so long ones do not run into each other.
                var p = camera.WorldToScreenPoint(_heroes[k].CacheTransform.Position + new Vector3(0, k % 2 == 0 ? 1.35f : 1.7f, 0));
                OverlayText.Draw(_names[k], p.X - 4.5f * _names[k].Length, p.Y, 18, Color.White);
            }
        }
    }
}
