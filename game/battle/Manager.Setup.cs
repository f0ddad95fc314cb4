using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.Nav;

namespace QuietLantern.Game;

/// <summary>The manager's start-up work and the set-up of a campaign level's battle.</summary>
public partial class Manager
{
    /// <summary>Levels up to this one deploy on the nine middle cells only.</summary>
    public const int FewCellsLastLevel = 4;
    /// <summary>Enemy grid depth when the level has a tower, and otherwise.</summary>
    public const float EnemyGridZTower = 1.89f, EnemyGridZOpen = -3f;
    public static readonly Vector3 TowerLocalPosition = new(0, 0, 5.42f);
    /// <summary>The strip between the two armies that barriers and the tower change in the path graph.</summary>
    public static readonly NavBox BarrierBox = new(new Vector3(0, 0, 4.94f), new Vector3(15, 0, 2.2f));

    /// <summary>How many times the path graph was updated for barriers or the tower (tests read it).</summary>
    internal int graphUpdates;

    protected override void Start()
    {
        curBarrier = -1;
        gameplayObj?.SetActive(false);
        KeepLastPlacedHero();
    }

    /// <summary>Only the last placed hero of the roster stays, on slot 0; the next hero save writes the change.</summary>
    public static void KeepLastPlacedHero()
    {
        var heroes = GameController.instance?.dataUserDisposeTroop.disposeHeros;
        if (heroes == null) return;
        DisposeHero? last = null;
        for (int i = 0; i < heroes.Count; i++)
        {
            if (heroes[i].position == -1) continue;
            if (last != null) last.position = -1;
            last = heroes[i];
        }
        if (last != null) last.position = 0;
    }

    /// <summary>Sets up the battle of the current campaign level: scenery, camera, counters, grids, structures, units and path graph.</summary>
    public void OnPreStart()
    {
        // A battle leaves the menus another way than their close buttons: their deferred pushes go out now.
        MainMenuCTL._instance?.FlushDeferredPushes();
        var gc = GameController.instance;
        var row = gc?.CurrentLevelRow();
        if (gc == null || row == null)
        {
            Log.Error($"no level row for campaign level {gc?.LevelPlay}");
            return;
        }
        heroSession1.Clear();
        isFirstAttack = false;
        needUpgradeGraph = false;
        isEndGame = false;
        // A battle left before its end keeps this set; a new battle starts without it.
        isStartGame = false;
        isFighting = false;
        flag?.SetActive(false);

        EnvironmentManager.instance?.SetMap();
        CameraManager.instance?.OnStartFight(0);
        SoundAndAudioManager.instance?.PlayBGAudioSource(SoundAndAudioManager.instance.campaignBG, true);
        SetAmountEnemy();
        SetAmountUser();
        MainMenuCTL._instance?.SetTextLevel(gc.LevelPlay);

        if (groundController1 != null)
            foreach (var cell in groundController1.groundUnits) if (cell != null) cell.squad = null;
        for (int i = 0; i < parentHero1.Length; i++)
        {
            parentHero1[i].heroPosition = null;
            parentHero1[i].GameObject.SetActive(i == 0);
        }
        groundController1?.GameObject.SetActive(true);
        groundController2?.GameObject.SetActive(true);
        if (groundController2 != null)
            groundController2.Transform.LocalPosition = new Vector3(0, 0, row.hpTower > 0 ? EnemyGridZTower : EnemyGridZOpen);
        heroParent?.SetActive(true);
        gameplayObj?.SetActive(true);

        SetStructures(row);
        SpawnCharacterForBattle();
        WarmPools();

        // The strip is rescanned when a barrier stands now, an earlier battle's barrier just left it, or the menus'
        // skirmish rescanned it without the field's obstacles.
        bool skirmished = UIBattleManager.TakeStripRescanned();
        if (curBarrier != -1 || needUpgradeGraph || skirmished) UpdateBarrierGraph();
        if (skirmished && UIBattleManager.StageBox is { } stage) NavigationWorld.Current?.Graph.UpdateGraph(stage);
    }

    private void SetStructures(DataLevel row)
    {
        // Every battle builds its field from its own row: an earlier battle's barrier comes down first, whatever
        // stands in this one (towers and watch towers included).
        bool hadBarrier = false;
        for (int i = 0; i < barriers.Length; i++)
        {
            if (!barriers[i].ActiveSelf) continue;
            hadBarrier = true;
            barriers[i].SetActive(false);
        }
        curBarrier = -1;
        needUpgradeGraph = hadBarrier;
        if (row.hpTower > 0)
        {
            tower = towerPrefab?.GetComponent<Tower>();
            if (towerPrefab != null)
            {
                towerPrefab.Transform.LocalPosition = TowerLocalPosition;
                if (tower?.model != null) tower.model.LocalRotation = MathX.Euler(Tower.ModelRestEuler);
                towerPrefab.SetActive(true);
            }
            tower?.OnPrestart();
            return;
        }
        if (row.hpWatchTower > 0)
        {
            for (int i = 0; i < 2 && i < posSpawnWatchTowers.Length && watchTowerPrefab != null; i++)
            {
                var go = Engine.Current.Pool.Spawn(watchTowerPrefab, posSpawnWatchTowers[i], watchTowerParent);
                go.GetComponent<WatchTower>()?.OnPreStart();
            }
        }
        else if (row.barrier >= 1 && row.barrier <= barriers.Length)
        {
            curBarrier = row.barrier - 1;
            barriers[curBarrier].SetActive(true);
        }
        towerPrefab?.SetActive(false);
        tower = null;
    }

    /// <summary>Rescans the strip between the armies (barriers, the tower) in the path graph.</summary>
    public void UpdateBarrierGraph()
    {
        graphUpdates++;
        NavigationWorld.Current?.Graph.UpdateGraph(BarrierBox);
    }

    /// <summary>Enables and colours the player's cells for the level: the nine middle cells early, all 49 from level 5.</summary>
    public void SetColliderGroundUnit()
    {
        var grid = groundController1;
        if (grid == null) return;
        var level = GameController.instance?.LevelPlay ?? 1;
        for (int i = 0; i < grid.groundUnits.Length; i++)
        {
            bool enabled = level > FewCellsLastLevel || IsEarlyCell(i);
            float alpha = level > FewCellsLastLevel ? GroundUnit.AlphaLate : enabled ? GroundUnit.AlphaEarly : GroundUnit.AlphaDisabled;
            var tile = grid.spriteRenderers[i];
            if (tile != null) tile.color = new Vector4(1, 1, 1, alpha);
            var box = grid.boxColliders[i];
            if (box != null) box.Enabled = enabled;
        }
    }

    /// <summary>The nine middle cells of the front three rows, the only ones open up to level 4.</summary>
    public static bool IsEarlyCell(int i) => i <= 20 && i % 7 is 2 or 3 or 4;
}
