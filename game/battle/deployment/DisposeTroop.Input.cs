using QuietLantern.Game.Data;
using QuietLantern.Game.Scenes;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>The deployment's per-frame step: the fight-time flag tap, then press, hold and release on the field.</summary>
public sealed partial class DisposeTroop
{
    /// <summary>The flag tap works from the level after this one.</summary>
    public const int FlagTapAfterLevel = 2;
    /// <summary>The longest press that still counts as a flag tap.</summary>
    public const float FlagTapSeconds = 0.1f;
    // Six frames make 0.1 s; the float clock may read a hair more.
    private const float ClockSlack = 1e-4f;

    protected override void Update()
    {
        var manager = Manager.instance;
        if (manager?.gameplayObj is not { ActiveInHierarchy: true }) return;
        var hovered = UiCamera.HoveredObject;
        if (hovered != null && hovered.Name is not (DeploymentTexts.DropZone or DeploymentTexts.UiRoot))
        {
            // Released over another widget: the unit in hand goes back as if let go off the grid.
            if (Input.GetMouseButtonUp(0) && stateMouse == StateMouse.Drag && canDispose)
            {
                curGroundUnit?.SetDefault();
                curGroundUnit = null;
                Release();
            }
            return;
        }
        if (manager.isFighting && (GameController.instance?.LevelPlay ?? 0) > FlagTapAfterLevel && FlagTap(manager)) return;
        if (CameraManager.instance?.stateGame != StateGame.DisposeTroop || !canDispose) return;
        if (Input.GetMouseButtonDown(0)) Press();
        if (Input.GetMouseButton(0) && isClick) Held();
        if (Input.GetMouseButtonUp(0)) Release();
    }

    // True when the step ends here (the pointer was released this frame).
    private bool FlagTap(Manager manager)
    {
        if (Input.GetMouseButtonDown(0) && !UiCamera.IsOverUi)
        {
            isDiposeFlag = true;
            timeStartClick = Time.TimeSinceStart;
        }
        if (!Input.GetMouseButtonUp(0)) return false;
        if (isDiposeFlag && Time.TimeSinceStart - timeStartClick <= FlagTapSeconds + ClockSlack)
        {
            isDiposeFlag = false;
            if (RayOn(layerGround, out var hit) && !RayOn(layerObstacle, out _) && manager.flag != null)
            {
                manager.flag.Transform.Position = hit.Point;
                Menu?.ClickSpawnSoldier();
            }
            if (manager.flag is { ActiveSelf: false } flag) flag.SetActive(true);
            Menu?.UnActivePnlTutorialSetflagInGame(false);
        }
        return true;
    }

    private void Press()
    {
        curTF = null;
        if (RayOn(layerSquad, out var hit) && hit.Transform.Parent is { } picked)
        {
            stateMouse = StateMouse.Detect;
            isClick = true;
            curTF = picked;
            isBattleField = true;
            GroundUnit? linked;
            int position;
            if (picked.GameObject.Tag == BattleLayers.SquadTag && picked.GameObject.GetComponent<SquadController>() is { } squad)
            {
                curSquad = squad;
                typeDispose = TypeDispose.Troop;
                Menu?.DragTroopFromGamePlay(squad.disposeSolider, null);
                linked = squad.groundUnit;
                position = squad.disposeSolider?.position ?? -1;
            }
            else if (picked.GameObject.GetComponent<HeroPosition>() is { } holder)
            {
                curHeroPosition = holder;
                typeDispose = TypeDispose.Hero;
                Menu?.DragTroopFromGamePlay(null, holder.disposeHero);
                linked = holder.groundUnit;
                position = holder.disposeHero?.position ?? -1;
            }
            else
            {
                OnReleaseTouch();
                return;
            }
            // The unit's own cell is its origin; the cell under the pointer is only the fallback (a tall pick-up box
            // seen at an angle can lie over the next cell).
            if (position != -1 && originGroundUnit == null)
                originGroundUnit = linked ?? (RayOn(layerGroundUnit, out var cellHit) ? cellHit.GameObject.GetComponent<GroundUnit>() : null);
            return;
        }
        if (RayOn(layerGroundUnit, out _) && !UiCamera.IsOverUi)
        {
            PressedDisposeBtn();
            Menu?.ActivePnlBarrack();
        }
    }

    private void Held()
    {
        if (stateMouse != StateMouse.Drag)
        {
            stateMouse = StateMouse.Drag;
            if (typeDispose == TypeDispose.Troop && curSquad?.disposeSolider is { } picked)
            {
                CanUpgradeSolider(picked.idDisposeSolider, picked.idSolider, picked.levelSolider);
                curInformBar = Menu?.ShowInformBar(curSquad.Transform, picked.levelSolider, SoldierName(picked), BarOffset, 0);
                curLevelInformBar = picked.levelSolider;
            }
            return;
        }
        if (curTF != null && RayOn(layerGround, out var ground)) curTF.Position = ground.Point + DragLift;
        var record = typeDispose == TypeDispose.Troop ? curSquad?.disposeSolider : null;
        if (RayOn(layerGroundUnit, out var hit))
        {
            curGroundUnit?.SetDefault();
            var cell = hit.GameObject.GetComponent<GroundUnit>();
            var tag = hit.GameObject.Tag;
            if (record != null && tag == BattleLayers.SquadPositionTag)
            {
                curGroundUnit = cell;
                if (CanMergeOnto(cell)) ShowBarLevel(record.levelSolider + 1);
                else if (curLevelInformBar != record.levelSolider) ShowBarLevel(record.levelSolider);
            }
            else if (typeDispose == TypeDispose.Hero && tag == BattleLayers.HeroPositionTag)
            {
                curGroundUnit = cell;
            }
            curGroundUnit?.SetSelected();
            return;
        }
        curGroundUnit?.SetDefault();
        if (record != null && curLevelInformBar != record.levelSolider) curInformBar?.ShowFollowLevel(record.levelSolider);
        curGroundUnit = null;
    }

    private void ShowBarLevel(int level)
    {
        curInformBar?.ShowFollowLevel(level);
        curLevelInformBar = level;
    }

    /// <summary>The dragged squad would merge with the one on <paramref name="cell"/>: another record of its type and level, and a level above left.</summary>
    private bool CanMergeOnto(GroundUnit? cell)
    {
        var mine = curSquad?.disposeSolider;
        var other = cell?.squad?.disposeSolider;
        return mine != null && other != null && other.idDisposeSolider != mine.idDisposeSolider
            && other.idSolider == mine.idSolider && other.levelSolider == mine.levelSolider && curSquad!.CanIncreaseLevel();
    }

    private static bool RayOn(int mask, out RaycastHit hit)
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            hit = default;
            return false;
        }
        return Physics.Raycast(camera.ScreenPointToRay(Input.MousePosition), out hit, float.PositiveInfinity, mask);
    }
}
