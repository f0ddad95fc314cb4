using System.Drawing;
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The dev scene "units": every soldier type and the tower shooter, three by three, the player's side in front and the
/// enemy's behind, on the grass set's ground and light, close enough to check each look; together they step through
/// idle, run, attack and death every few seconds, the pose named at the top.
/// </summary>
public static class UnitLineupScene
{
    public const string Name = "units";
    /// <summary>Seconds each pose is shown.</summary>
    public const float PoseSeconds = 2.5f;
    public const float Spacing = 1f, RowSpacing = 1.45f, SideOffset = 4.6f;

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.Transform.Position = new Vector3(0, 7.9f, -4.9f);
        camera.Transform.EulerAngles = new Vector3(47, 0, 0);
        new GameObject("Lineup Runner").AddComponent<LineupRunner>();
    }

    /// <summary>Places the row: soldier types by id, then the tower shooter, for both sides.</summary>
    public static List<(string Name, Character Unit)> Place()
    {
        var data = ShippedDesignData.LoadDefault();
        var content = CombatContent.Load(TextResources.Default);
        var templates = new UnitTemplates(content, id => ShippedDesignData.Rules(data, id));
        var skirmish = Skirmish.Create(Engine.Current, templates, data.GetDataCharacterUpgrade, 1);
        skirmish.Dress(BattleWorldContent.Load(TextResources.Default).Maps[0]);
        var units = new List<(string, Character)>();
        var ids = content.Soldiers.Keys.OrderBy(id => id).ToList();
        for (int side = 0; side < 2; side++)
        {
            var team = side == 0 ? TypePlayer.Player1 : TypePlayer.Player2;
            for (int i = 0; i < ids.Count; i++)
            {
                var placed = skirmish.PlaceSquad(ids[i], 1, team, Spot(side, i), count: 1);
                foreach (var unit in placed)
                {
                    unit.CacheTransform.Rotation = MathX.Euler(0, 180, 0);
                    units.Add((content.Soldiers[ids[i]].Name, unit));
                }
            }
            var shooter = Engine.Current.Pool.Spawn(templates.TowerShooter, Spot(side, ids.Count), null);
            var character = shooter.GetComponent<Character>()!;
            character.CharacterInfo.SetTypeCharacter(team);
            character.CacheTransform.Rotation = MathX.Euler(0, 180, 0);
            units.Add(("Tower shooter", character));
        }
        return units;
    }

    // Three by three for each side, the player's in front, the enemy's behind; the first row nearest the camera.
    private static Vector3 Spot(int side, int i) => new((i % 3 - 1) * Spacing, 0, (i / 3) * RowSpacing + side * SideOffset);

    /// <summary>Places the row before its first frame, then steps every unit through the poses together.</summary>
    public sealed class LineupRunner : Behaviour
    {
        private static readonly string[] Poses = [CharacterAnimation.Idle_KeyAnim, CharacterAnimation.Move_KeyAnim, CharacterAnimation.Attack_KeyAnim, CharacterAnimation.Lose_KeyAnim];
        private List<(string Name, Character Unit)> _units = new();
        private float _next;
        private int _pose = -1;

        protected override void Start() => _units = Place();

        protected override void Update()
        {
            if (Time.TimeSinceStart >= _next)
            {
                _pose = (_pose + 1) % Poses.Length;
                _next = Time.TimeSinceStart + (Poses[_pose] == CharacterAnimation.Attack_KeyAnim ? PoseSeconds * 0.6f : PoseSeconds);
                foreach (var (_, unit) in _units)
                {
                    // A tower shooter never runs: it stands.
                    var pose = unit is DefenseCharacter && Poses[_pose] == CharacterAnimation.Move_KeyAnim ? CharacterAnimation.Idle_KeyAnim : Poses[_pose];
                    unit.GameObject.GetComponentInChildren<Animator>()?.Play(pose);
                }
            }
            // An attack plays once: strike again as soon as it is over.
            if (Poses[_pose] == CharacterAnimation.Attack_KeyAnim)
                foreach (var (_, unit) in _units)
                    if (unit.GameObject.GetComponentInChildren<Animator>() is { NormalizedTime: >= 1f } a) a.Play(Poses[_pose]);
            OverlayText.Draw(Poses[_pose], 16, 16, 30, Color.White);
            var camera = Camera.Main;
            if (camera == null) return;
            for (int i = 0; i < _units.Count; i++)
            {
                var p = camera.WorldToScreenPoint(_units[i].Unit.CacheTransform.Position + new Vector3(0, 0, -0.3f));
                OverlayText.Draw(_units[i].Name, p.X - _units[i].Name.Length * 3.3f, p.Y, 12, Color.White);
            }
        }
    }
}
