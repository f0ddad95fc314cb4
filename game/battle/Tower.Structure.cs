using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The tower's set-up from the level row, its shooters' stepping, its fall and its clean-up.</summary>
public partial class Tower
{
    /// <summary>Height and depth of the shooters' walkway on the tower.</summary>
    public const float ShooterHeight = 3.277f, ShooterDepth = 1.03f;
    public const float ShooterRange = 10f;
    public const float FallDelay = 1f, FallSeconds = 3f, FallHeight = -7.25f;
    public const float ShakeSeconds = 5f, ShakeAngle = 0.5f;
    /// <summary>The model's pose at rest (and after the shake).</summary>
    public static readonly Vector3 ModelRestEuler = new(-90, 180, 0);

    /// <summary>Played (shown) when the tower falls.</summary>
    public GameObject? explosionTower;

    private Action? _afterFall;

    /// <summary>The x of shooter <paramref name="i"/> of <paramref name="n"/>: 0, −s, +s, −2s, … for odd n; +s, −s, +2s, −2s, … for even n.</summary>
    public static float ShooterX(int i, int n, float s)
    {
        int k = i / 2;
        if (n % 2 == 1)
        {
            if (i == 0) return 0;
            return i % 2 == 1 ? -(k + 1) * s : k * s;
        }
        return i % 2 == 1 ? -(k + 1) * s : (k + 1) * s;
    }

    /// <summary>Level set-up: hit points from the row and a row of <c>amountEnemy</c> shooters with the row's ratio.</summary>
    public void OnPrestart()
    {
        isBreak = false;
        explosionTower?.SetActive(false);
        var gc = GameController.instance;
        var row = gc?.CurrentLevelRow();
        if (gc == null || row == null) return;
        hp = row.hpTower;
        var stats = gc.GetDataCharacterUpgrade(1, 1);
        if (stats == null || defensePrefab == null) return;
        for (int i = 0; i < row.amountEnemy; i++)
        {
            var go = Engine.Current.Pool.Spawn(defensePrefab, Transform);
            go.Transform.LocalPosition = new Vector3(ShooterX(i, row.amountEnemy, dist), ShooterHeight, ShooterDepth);
            ArmShooter(go, row.ratio, stats);
        }
    }

    /// <summary>Gives a shooter the enemy side and the shooters' stats, and enters it into the enemy legion.</summary>
    internal static DefenseCharacter? ArmShooter(GameObject go, float ratio, Data.DataCharacterUpgrade stats)
    {
        var shooter = go.GetComponent<DefenseCharacter>();
        if (shooter == null) return null;
        var info = shooter.CharacterInfo;
        info.SetTypeCharacter(TypePlayer.Player2);
        info.OnStart(1, ratio * stats.hp, ratio * stats.attack, stats.armor, stats.speedAttack, ShooterRange, 0, 0, false);
        shooter.AddToList();
        return shooter;
    }

    /// <summary>The fight starts while the tower stands: every shooter picks its first target.</summary>
    public void OnStart()
    {
        var shooters = Manager.instance?.legion2.defenseTroops;
        if (shooters == null) return;
        for (int i = 0; i < shooters.Count; i++) shooters[i].SetTarget(false);
    }

    protected override void Update()
    {
        var manager = Manager.instance;
        if (manager == null || !manager.isFighting || isBreak) return;
        var shooters = manager.legion2.defenseTroops;
        for (int i = 0; i < shooters.Count; i++) shooters[i].Move();
    }

    partial void Fall()
    {
        explosionTower?.SetActive(true);
        if (model != null) Manager.instance?.VibrateTransform(model, ShakeSeconds, ShakeAngle);
        _afterFall ??= static () => Manager.instance?.BreakTower();
        CacheTransform.MoveY(FallHeight, FallSeconds).SetDelay(FallDelay).SetEase(Ease.Linear).OnComplete(_afterFall);
    }

    /// <summary>Battle clean-up: tweens killed, explosion stopped, every shooter out of the legion and back in the pool.</summary>
    public void RecycleTower()
    {
        Engine.Current.Tweens.KillTree(GameObject);
        explosionTower?.SetActive(false);
        var manager = Manager.instance;
        if (manager != null) RecycleShooters(manager.legion2.defenseTroops);
        RecycleDeadShooters();
    }

    /// <summary>Shooters that died on the tower are still lent children; switching the tower off would strand them.</summary>
    internal void RecycleDeadShooters()
    {
        var tf = Transform;
        for (int i = tf.ChildCount - 1; i >= 0; i--)
        {
            if (i >= tf.ChildCount) continue;
            var child = tf.GetChild(i).GameObject;
            if (child.GetComponent<DefenseCharacter>() != null) Engine.Current.Pool.Recycle(child);
        }
    }

    /// <summary>Every shooter of a snapshot of <paramref name="shooters"/> leaves its lists and goes back to the pool.</summary>
    internal static void RecycleShooters(List<DefenseCharacter> shooters)
    {
        for (int i = shooters.Count - 1; i >= 0; i--)
        {
            if (i >= shooters.Count) continue;
            var shooter = shooters[i];
            shooter.RemoveFromList();
            shooter.ResetCharacter();
            Engine.Current.Pool.Recycle(shooter.GameObject);
        }
    }
}
