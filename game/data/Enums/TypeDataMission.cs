/*
 * Numbers the kinds of progress a mission can count from 0 to 16, explicitly, so a new kind needs
 * an unused number whatever its place.
 */
namespace QuietLantern.Game.Data;

/// <summary>What a mission counts.</summary>
public enum TypeDataMission
{
    OpenSoldier = 0,
    KillSoldier = 1,
    LevelUpSoldier = 2,
    OpenHero = 3,
    FightWithHero = 4,
    CompleteBattleCampaign = 5,
    CompleteArena = 6,
    CompleteMission = 7,
    WinInArena = 8,
    GetGold = 9,
    GetGoldInChestAFK = 10,
    WatchVideo = 11,
    GetGoldInWatchVideo = 12,
    LevelPlayer = 13,
    LevelUpHero = 14,
    UpgradeTrainer = 15,
    PassLevelCampaign = 16,
}
