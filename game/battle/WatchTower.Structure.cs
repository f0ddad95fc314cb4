using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The watch tower's set-up from the level row, its shooter's stepping, its sinking and its clean-up.</summary>
public partial class WatchTower
{
    public const float SinkDelay = 1f, SinkSeconds = 3f, SinkHeight = -1.2f;

    private Action? _afterSink;

    /// <summary>Level set-up: joins the standing watch towers and arms one shooter with the row's ratio.</summary>
    public void OnPreStart()
    {
        var manager = Manager.instance;
        if (manager != null && !manager.watchTowers.Contains(this)) manager.watchTowers.Add(this);
        var gc = GameController.instance;
        var row = gc?.CurrentLevelRow();
        defenseSolider = null;
        isBreak = false;
        if (gc == null || row == null) return;
        hp = row.hpWatchTower;
        var stats = gc.GetDataCharacterUpgrade(1, 1);
        if (stats == null || defensePrefab == null) return;
        var go = Engine.Current.Pool.Spawn(defensePrefab, Transform);
        go.Transform.LocalPosition = posSpawnEnemy;
        defenseSolider = Tower.ArmShooter(go, row.ratio, stats);
    }

    /// <summary>Lets the shooter pick its first target (the shooter also does so on its first step).</summary>
    public void OnStart() => defenseSolider?.SetTarget(true);

    protected override void Update()
    {
        var manager = Manager.instance;
        if (manager == null || !manager.isFighting || isBreak) return;
        var shooter = defenseSolider;
        if (shooter != null && !shooter.IsDie) shooter.Move();
    }

    partial void Sink()
    {
        // The shooter falls with its tower: a turn or shot under way is dropped, and it dies the usual way, so every
        // unit aiming at it chooses again.
        if (defenseSolider is { IsDie: false } shooter)
        {
            shooter.ResetCharacter();
            shooter.Die();
        }
        _afterSink ??= Break;
        CacheTransform.MoveY(SinkHeight, SinkSeconds).SetDelay(SinkDelay).SetEase(Ease.Linear).OnComplete(_afterSink);
    }

    /// <summary>The shooter leaves, the tweens stop and the watch tower goes back to the pool.</summary>
    public void Break()
    {
        RecycleWatchTower();
        Engine.Current.Tweens.KillTree(GameObject);
        Manager.instance?.watchTowers.Remove(this);
        Engine.Current.Pool.Recycle(GameObject);
    }

    /// <summary>A shooter that is set and alive leaves its lists; the shooter goes back to the pool either way
    /// (a dead one would otherwise stay lent inside the pooled watch tower).</summary>
    public void RecycleWatchTower()
    {
        var shooter = defenseSolider;
        defenseSolider = null;
        if (shooter == null) return;
        if (!shooter.IsDie) shooter.RemoveFromList();
        // A shooter whose death linger already took it back to the pool is no longer this tower's.
        if (shooter.Transform.Parent != Transform) return;
        shooter.ResetCharacter();
        Engine.Current.Pool.Recycle(shooter.GameObject);
    }
}
