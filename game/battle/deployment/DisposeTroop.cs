using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The deployment input of the game scene: pick a squad or the hero up on the field, drag it over the grid and drop
/// it (place, move, merge two equal squads, swap, replace, or back), receive the units the card drag brings from the
/// barracks, show merge hints while dragging, and during the fight turn a short tap on the ground into a move of the
/// rally flag. Every drop saves the roster. The per-frame step is in <c>DisposeTroop.Input.cs</c>, the drops in
/// <c>DisposeTroop.Release.cs</c>.
/// </summary>
public sealed partial class DisposeTroop : Behaviour
{
    public enum StateMouse { None = 0, Detect = 1, Drag = 2 }
    public enum TypeDispose { None = 0, Troop = 1, Hero = 2 }

    /// <summary>A dragged unit floats this far above the ground under the pointer.</summary>
    public static readonly Vector3 DragLift = new(0, 1, 0.2f);
    /// <summary>Height of a merge hint over its cell.</summary>
    public const float HintHeight = 0.7f;
    public static readonly Vector3 HintEuler = new(90, 0, 0);
    public static readonly Vector3 BarOffset = new(0, 200, 0);
    public static readonly Vector3 MergeBarOffset = new(0, 400, 0);
    public const float MergeBarSeconds = 1f;

    public static DisposeTroop? instance;

    public int layerSquad;
    public int layerGroundUnit;
    public int layerGround;
    public int layerObstacle;
    public Template? effectUpgradePrefab;
    public Template? effectUpgradeCompletePrefab;
    public List<GameObject> listEffectUpgrade = new();
    public bool isBattleField;
    public StateMouse stateMouse;
    public TypeDispose typeDispose;
    public int curLevelInformBar;
    public bool isClick;
    public bool canDispose = true;
    public Transform? curTF;
    public SquadController? curSquad;
    public HeroPosition? curHeroPosition;
    public GroundUnit? curGroundUnit;
    public GroundUnit? originGroundUnit;
    public InformBar? curInformBar;
    public bool isDiposeFlag;
    public float timeStartClick;

    /// <summary>The dragged unit is on the field (false once the card drag took it back into the list).</summary>
    public bool IsBattleField => isBattleField;

    protected override void Awake() => Singleton.ClaimScene(ref instance, this, static () => instance = null);

    protected override void OnDestroy() => Singleton.Release(ref instance, this);

    private static MainMenuCTL? Menu => MainMenuCTL._instance;

    /// <summary>The fight button: the battle starts and any drag in hand is dropped.</summary>
    public void PressedFightBtn()
    {
        Manager.instance?.OnStart();
        OnReleaseTouch();
    }

    /// <summary>The camera goes to the barracks view.</summary>
    public void PressedDisposeBtn() => CameraManager.instance?.OnDispose();

    /// <summary>The camera comes back to the deployment view.</summary>
    public void PressedReturnBtn() => CameraManager.instance?.OnStartFight(CameraManager.BarracksBlend);

    /// <summary>A card drag began in the barracks list: the field waits, and forgets a unit that is not being dragged.</summary>
    public void OnPointDownUI()
    {
        canDispose = false;
        if (stateMouse != StateMouse.Drag) curTF = null;
    }

    public void OnPointUpUI() => OnReleaseTouch();

    /// <summary>Ends any drag: nothing is held, the bar and the merge hints go back.</summary>
    public void OnReleaseTouch()
    {
        isClick = false;
        isBattleField = false;
        isDiposeFlag = false;
        // A cell still lit under a unit that left the field (turned into a card) goes back to its resting colour.
        curGroundUnit?.SetDefault();
        curGroundUnit = null;
        originGroundUnit = null;
        curSquad = null;
        curHeroPosition = null;
        canDispose = true;
        stateMouse = StateMouse.None;
        RecycleBar();
        typeDispose = TypeDispose.None;
        RecycleEffectUpgrade();
    }

    private void RecycleBar()
    {
        if (curInformBar != null && !curInformBar.IsDestroyed) Engine.Current.Pool.Recycle(curInformBar.GameObject);
        curInformBar = null;
    }

    /// <summary>A card entered the field: its unit is made (or shown again) under the touch and is being dragged.</summary>
    public void DragTroopFromUI(DisposeSolider? disposeSolider, DisposeHero? disposeHero)
    {
        isBattleField = true;
        canDispose = true;
        isClick = true;
        stateMouse = StateMouse.Drag;
        if (originGroundUnit != null)
        {
            if (typeDispose == TypeDispose.Hero) originGroundUnit.heroPosition = null;
            else originGroundUnit.squad = null;
            originGroundUnit = null;
        }
        typeDispose = disposeSolider != null ? TypeDispose.Troop : TypeDispose.Hero;
        var manager = Manager.instance;
        if (curTF == null && manager != null)
        {
            if (disposeSolider != null)
            {
                var squad = manager.SpawnSquad(disposeSolider.idSolider, Vector3.Zero, disposeSolider.levelSolider, true, false);
                squad.OnStart();
                if (squad.col != null) squad.col.Enabled = true;
                squad.disposeSolider = disposeSolider;
                curSquad = squad;
                curTF = squad.Transform;
            }
            else if (disposeHero != null)
            {
                var holder = manager.SpawnHeroPosition(disposeHero.idHero, Vector3.Zero, disposeHero.levelHero, disposeHero.qualityHero, true);
                if (holder != null)
                {
                    holder.disposeHero = disposeHero;
                    holder.groundUnit = null;
                    curHeroPosition = holder;
                    curTF = holder.Transform;
                }
            }
        }
        else curTF?.GameObject.SetActive(true);
        if (curTF == null || !RayOn(layerGround, out var hit)) return;
        curTF.Position = hit.Point + DragLift;
        if (disposeSolider == null) return;
        curLevelInformBar = disposeSolider.levelSolider;
        curInformBar = Menu?.ShowInformBar(curTF, disposeSolider.levelSolider, SoldierName(disposeSolider), BarOffset, 0);
    }

    /// <summary>The dragged unit leaves the field because the card drag turned it back into a card.</summary>
    public void DragFromBattleField()
    {
        canDispose = false;
        isBattleField = false;
        var manager = Manager.instance;
        if (curTF != null && manager != null)
        {
            if (typeDispose == TypeDispose.Troop && curSquad != null)
            {
                if (curSquad.disposeSolider != null) curSquad.disposeSolider.position = -1;
                manager.RemoveSquadSolider(curSquad, false);
            }
            else if (typeDispose == TypeDispose.Hero && curHeroPosition != null)
            {
                if (curHeroPosition.disposeHero != null) curHeroPosition.disposeHero.position = -1;
                if (curHeroPosition.groundUnit != null) curHeroPosition.groundUnit.heroPosition = null;
                curHeroPosition.groundUnit = null;
                manager.RemoveHeroPosition(curHeroPosition);
            }
        }
        curTF = null;
        RecycleBar();
    }

    /// <summary>Hints over every placed squad the dragged one could merge with (same type and level, a level above theirs left).</summary>
    public void CanUpgradeSolider(int idDisposeSolider, int idSolider, int levelSolider)
    {
        var gc = GameController.instance;
        var grid = Manager.instance?.groundController1;
        if (gc == null || grid == null || effectUpgradePrefab == null) return;
        if (levelSolider >= gc.MaxLevelSoldierUpgrade(idSolider)) return;
        foreach (var s in gc.dataUserDisposeTroop.disposeSoliders)
        {
            if (s.position < 0 || s.position >= GroundController.CellCount || s.idDisposeSolider == idDisposeSolider) continue;
            if (s.idSolider != idSolider || s.levelSolider != levelSolider) continue;
            var cell = grid.groundUnits[s.position].Transform.Position;
            var hint = Engine.Current.Pool.Spawn(effectUpgradePrefab, new Vector3(cell.X, HintHeight, cell.Z), null);
            hint.Transform.LocalEulerAngles = HintEuler;
            listEffectUpgrade.Add(hint);
        }
    }

    public void RecycleEffectUpgrade()
    {
        for (int i = 0; i < listEffectUpgrade.Count; i++) Engine.Current.Pool.Recycle(listEffectUpgrade[i]);
        listEffectUpgrade.Clear();
    }

    private static string SoldierName(DisposeSolider record) => GameController.instance?.GetDataCharacter(record.idSolider)?.name ?? "";
}
