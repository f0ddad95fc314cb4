using System.Globalization;
using QuietLantern.Game.Data;

namespace QuietLantern.Game;

/// <summary>The missions panel's texts and sprite names, word for word as players see them.</summary>
public static class MissionTexts
{
    public const string TabOn = "MissionOn";
    public const string TabOff = "MissionOff";

    /// <summary>A point chest already claimed today.</summary>
    public const string ChestOpen = "_0000_Shape 59 copy 9";
    /// <summary>The last chest of the track, closed.</summary>
    public const string ChestLastClosed = "_0004_red copy";
    /// <summary>Every other chest, closed.</summary>
    public const string ChestClosed = "_0003_Layer 1";

    public const string Daily = "Daily";
    public const string Weekly = "Weekly";
    public const string Main = "Main";
    public const string Title = "Missions";
    public const string Claim = "Claim";
    public const string Go = "Go";
    public const string Done = "Done";
    public const string NextDay = "New missions in";
    public const string Points = "Points";

    /// <summary>
    /// The description of a mission for its target <paramref name="n"/>: by kind, a soldier's name for a kill of one
    /// type, a building's short name for an upgrade ("UnLock" for a building's first level); "" for kinds with none.
    /// </summary>
    public static string Describe(DataMission mission, int recordLevel, Func<int, string?> soldierName)
    {
        string n = mission.Amount.ToString(CultureInfo.InvariantCulture);
        switch (mission.typeDataMission)
        {
            case TypeDataMission.OpenSoldier: return "Open " + n + " Soldier";
            case TypeDataMission.KillSoldier:
                return mission.IdExtra == -1 ? "Kill " + n + " Soldier" : "Kill " + n + " " + (soldierName(mission.IdExtra) ?? "");
            case TypeDataMission.LevelUpSoldier: return "Level Up " + n + " Soldier";
            case TypeDataMission.OpenHero: return "Open " + n + " Hero";
            case TypeDataMission.FightWithHero: return "Play With Hero In " + n + " times";
            case TypeDataMission.CompleteBattleCampaign: return "Play " + n + " times";
            case TypeDataMission.CompleteArena: return "Play Arena " + n + " times";
            case TypeDataMission.CompleteMission: return "Complete Mission " + n + " times";
            case TypeDataMission.WinInArena: return "Win Arena " + n + " times";
            case TypeDataMission.GetGold: return "Get " + n + " Gold";
            case TypeDataMission.GetGoldInChestAFK: return "Get " + n + " Gold In Chest AFK";
            case TypeDataMission.WatchVideo: return "Watch " + n + " times";
            case TypeDataMission.GetGoldInWatchVideo: return "Get Gold In Watch Video " + n + " times";
            case TypeDataMission.LevelPlayer: return "Level Player " + n;
            // Two blanks before "Lv.", as the game has always shown it.
            case TypeDataMission.LevelUpHero: return "Level Up Hero to  Lv." + n;
            case TypeDataMission.UpgradeTrainer:
                return BuildingShortName(mission.IdExtra) is { } b
                    ? (mission.IdExtra >= 2 && recordLevel == 1 ? "UnLock " + b : "Upgrade " + b + " to Lv." + n)
                    : "";
            default: return "";
        }
    }

    /// <summary>The short names of the six training buildings by id; null past them.</summary>
    public static string? BuildingShortName(int idTrainer) => idTrainer switch
    {
        0 => "BN",
        1 => "BB",
        2 => "BA",
        3 => "BL",
        4 => "BK",
        5 => "BP",
        _ => null,
    };
}
