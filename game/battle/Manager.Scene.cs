using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The battle world the scene hands the manager: grids, hero slots, parents, structures, the flag.</summary>
public partial class Manager
{
    /// <summary>Default spacing between the members of a squad formation.</summary>
    public const float DefaultDistTroop = 0.35f;

    public float distTroop = DefaultDistTroop;
    /// <summary>The rally flag; reinforcements spawn at its position.</summary>
    public GameObject? flag;
    /// <summary>Root of the battle world.</summary>
    public GameObject? gameplayObj;
    /// <summary>Hero slots; only slot 0 is shown and used.</summary>
    public GroundUnit[] parentHero1 = [];
    public GroundController? groundController1;
    public GroundController? groundController2;
    /// <summary>The group holding the hero slots.</summary>
    public GameObject? heroParent;
    public Transform? troop1;
    public Transform? hero1;
    public Transform? hero2;
    public Transform? troop2;
    /// <summary>The enemy tower object of the scene (switched on and off, never pooled).</summary>
    public GameObject? towerPrefab;
    /// <summary>The barriers; a level names one by its 1-based number.</summary>
    public GameObject[] barriers = [];
    public Transform? watchTowerParent;
    public Template? watchTowerPrefab;
    public Vector3[] posSpawnWatchTowers = [];
    /// <summary>Templates of the pooled effects of a fight (sparks, explosions): the clean-up returns their copies still playing.</summary>
    public Template[] effectTemplates = [];
    /// <summary>Index of the shown barrier, -1 when none.</summary>
    public int curBarrier = -1;
    /// <summary>An earlier battle's barrier came down at this set-up, so it must leave the path graph.</summary>
    public bool needUpgradeGraph;
}
