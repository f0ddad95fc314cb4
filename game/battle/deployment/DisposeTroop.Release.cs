using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The drops of deployment: a squad (merge, swap, replace, place or back) and the hero (swap, replace, place or back).</summary>
public sealed partial class DisposeTroop
{
    private void Release()
    {
        var manager = Manager.instance;
        var gc = GameController.instance;
        // Nothing in hand (or the unit already left the field as a card): the drag just ends.
        if (stateMouse != StateMouse.Drag || curTF == null || manager == null || gc == null)
            OnReleaseTouch();
        else if (typeDispose == TypeDispose.Troop && curSquad?.disposeSolider is { } soldier) ReleaseSquad(curSquad, soldier, manager, gc);
        else if (typeDispose == TypeDispose.Hero && curHeroPosition?.disposeHero is { } hero) ReleaseHero(curHeroPosition, hero, manager, gc);
        else OnReleaseTouch();
    }

    private void ReleaseSquad(SquadController squad, DisposeSolider record, Manager manager, GameController gc)
    {
        var target = curGroundUnit;
        var origin = originGroundUnit;
        var menu = Menu;
        if (target == null)
        {
            // From a cell it goes back, unless the card drag took it off the field; from the list it is gone.
            if (origin != null && isBattleField) GoBack(origin);
            else manager.RemoveSquadSolider(squad, false);
            if (origin == null) menu?.DragTroopFromGamePlayIfUnCorrect();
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
                // The card lists counted the roster before the target's record left it.
                menu?._UiGamePlay.SetAmountTxtInBarrack();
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

        target.squad = squad;
        squad.groundUnit = target;
        record.position = target.ID;
        gc.ChangeUserDisposeSolider(record);
        Settled(target, origin == null, manager);
    }

    private void ReleaseHero(HeroPosition holder, DisposeHero record, Manager manager, GameController gc)
    {
        var target = curGroundUnit;
        var origin = originGroundUnit;
        var menu = Menu;
        if (target == null)
        {
            if (origin != null) GoBack(origin);
            else
            {
                manager.RemoveHeroPosition(holder);
                menu?.DragTroopFromGamePlayIfUnCorrect();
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

        target.heroPosition = holder;
        holder.groundUnit = target;
        record.position = target.ID;
        gc.ChangeUserDisposeHero(record);
        Settled(target, origin == null, manager);
    }

    // The unit in hand back on the cell it was picked up from.
    private void GoBack(GroundUnit origin)
    {
        curTF!.Position = origin.Transform.Position;
        PlaySound(SoundAndAudioManager.instance?.disposeSoliderComplete);
    }

    // A unit placed (links and record already written): it stands on its cell, the cell rests, its card is marked
    // when it came from the list, the counter is recounted and the drag ends.
    private void Settled(GroundUnit target, bool fromList, Manager manager)
    {
        curTF!.Position = target.Transform.Position;
        target.SetDefault();
        if (fromList) Menu?.DragTroopFromGamePlayIfCorrect();
        manager.SetAmountUser();
        OnReleaseTouch();
    }

    private static void PlaySound(AudioClip? clip) => SoundAndAudioManager.instance?.PlayAudioEffect(clip, 1f);
}
