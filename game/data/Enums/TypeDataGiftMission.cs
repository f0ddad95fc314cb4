namespace QuietLantern.Game.Data;

/// <summary>What a daily-mission point chest pays, kind by kind.</summary>
public enum TypeDataGiftMission
{
    Gold = 0,
    Diamond = 1,
    CardSoldier = 2,
}
