namespace QuietLantern.Game.Data;

/// <summary>The slice of the profile a backend push carries.</summary>
public enum TypePushData
{
    Trainer = 0,
    Hero = 1,
    Soldier = 2,
    Mission = 3,
    DailyMission = 4,
    Play = 5,
    Win = 6,
    LevelUp = 7,
    SummonInHouse = 8,
    GiftFast2h = 9,
    DateTimeOpenChestAfk = 10,
    BuyShop = 11,
    Spin = 12,
    GiftCode = 13,
}
