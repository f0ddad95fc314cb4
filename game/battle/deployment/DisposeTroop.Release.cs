using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The drops of deployment: a squad (merge, swap, replace, place or back) and the hero (swap, replace, place or back).</summary>
public sealed partial class DisposeTroop
{
    private void Release()
    {
        if (stateMouse != StateMouse.Drag)
        {
            OnReleaseTouch();
            return;
        }
        if (typeDispose == TypeDispose.Troop) ReleaseSquad();
        else if (typeDispose == TypeDispose.Hero) ReleaseHero();
        else OnReleaseTouch();
    }

    private void ReleaseSquad()
    {
        var manager = Manager.instance;
        var gc = GameController.instance;
        var squad = curSquad;
        var record = squad?.disposeSolider;
        if (curTF == null || squad == null || record == null || manager == null || gc == null)
        {
            OnReleaseTouch();
            return;
        }
        var target = curGroundUnit;
        var origin = originGroundUnit;
        var menu = Menu;
        if (target == null)
        {
            if (origin == null)
            {
                manager.RemoveSquadSolider(squad, false);
                menu?.DragTroopFromGamePlayIfUnCorrect();
            }
            else if (!isBattleField) manager.RemoveSquadSolider(squad, false);
            else
            {
                curTF.Position = origin.Transform.Position;
                PlaySound(SoundAndAudioManager.instance?.disposeSoliderComplete);
            }
            OnReleaseTouch();
            return;
        }

        if (target.squad is { } other && !ReferenceEquals(other, squad) && other.disposeSolider is { } otherRecord)
        {
            if (CanMergeOnto(target))
            {
                PlaySound(SoundAndAudioManager.instance?.upgradeSoliderComplete);
                menu?.SetAmountMission(TypeDataMission.LevelUpSoldier, 1, 0);
                menu?.UpgradeCard(record, otherRecord);
                squad.IncreaseLevel();
                if (effectUpgradeCompletePrefab != null) Engine.Current.Pool.Spawn(effectUpgradeCompletePrefab, target.Transform.Position, null);
                menu?.ShowInformBar(target.Transform, record.levelSolider, SoldierName(record), MergeBarOffset, MergeBarSeconds);
                manager.RemoveSquadSolider(other, true);
                if (origin?.squad != null) origin.squad = null;
            }
            else if (origin != null)
            {
                PlaySound(SoundAndAudioManager.instance?.disposeSoliderComplete);
                if (origin.squad != null)
                {
                    other.Transform.Position = origin.Transform.Position;
                    otherRecord.position = record.position;
                    origin.squad = other;
                    other.groundUnit = origin;
                }
            }
            else
            {
                menu?.ChangeCardPosition(record, otherRecord);
                manager.RemoveSquadSolider(other, false);
                // The replaced card leaves the field even when no card of it is listed: one record per cell.
                if (otherRecord.position == target.ID) otherRecord.position = -1;
            }
        }
        else if (origin != null)
        {
            PlaySound(SoundAndAudioManager.instance?.disposeSoliderComplete);
            if (origin.squad != null) origin.squad = null;
        }

        curTF.Position = target.Transform.Position;
        target.SetDefault();
        target.squad = squad;
        squad.groundUnit = target;
        record.position = target.ID;
        gc.ChangeUserDisposeSolider(record);
        if (origin == null) menu?.DragTroopFromGamePlayIfCorrect();
        manager.SetAmountUser();
        OnReleaseTouch();
    }

    private void ReleaseHero()
    {
        var manager = Manager.instance;
        var gc = GameController.instance;
        var holder = curHeroPosition;
        var record = holder?.disposeHero;
        if (curTF == null || holder == null || record == null || manager == null || gc == null)
        {
            OnReleaseTouch();
            return;
        }
        var target = curGroundUnit;
        var origin = originGroundUnit;
        var menu = Menu;
        if (target == null)
        {
            if (origin == null)
            {
                manager.RemoveHeroPosition(holder);
                menu?.DragTroopFromGamePlayIfUnCorrect();
            }
            else
            {
                curTF.Position = origin.Transform.Position;
                PlaySound(SoundAndAudioManager.instance?.disposeSoliderComplete);
            }
            OnReleaseTouch();
            return;
        }

        if (target.heroPosition is { } standing && !ReferenceEquals(standing, holder))
        {
            if (origin != null)
            {
                standing.Transform.Position = origin.Transform.Position;
                PlaySound(SoundAndAudioManager.instance?.disposeSoliderComplete);
                if (origin.heroPosition is { disposeHero: { } originRecord } && standing.disposeHero != null)
                {
                    standing.disposeHero.position = originRecord.position;
                    origin.heroPosition = standing;
                    standing.groundUnit = origin;
                }
            }
            else
            {
                manager.RemoveHeroPosition(standing);
                if (standing.disposeHero != null) menu?.ChangeCardHeroPosition(record, standing.disposeHero);
            }
        }
        else if (origin != null)
        {
            if (origin.heroPosition != null)
            {
                PlaySound(SoundAndAudioManager.instance?.disposeSoliderComplete);
                origin.heroPosition = null;
            }
        }
        else if (record.position != -1 && gc.dataUserDisposeTroop.disposeHeros.Exists(h => !ReferenceEquals(h, record)))
        {
            manager.RemoveHeroPosition(holder);
            menu?.DragTroopFromGamePlayIfUnCorrect();
            OnReleaseTouch();
            return;
        }

        curTF.Position = target.Transform.Position;
        target.SetDefault();
        target.heroPosition = holder;
        holder.groundUnit = target;
        record.position = target.ID;
        gc.ChangeUserDisposeHero(record);
        if (origin == null) menu?.DragTroopFromGamePlayIfCorrect();
        manager.SetAmountUser();
        OnReleaseTouch();
    }

    private static void PlaySound(AudioClip? clip) => SoundAndAudioManager.instance?.PlayAudioEffect(clip, 1f);
}
