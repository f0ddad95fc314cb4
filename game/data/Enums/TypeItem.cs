/*
 * Numbers the kinds of reward explicitly; an unset value is 0 and so means Soldier, not None.
 */
namespace QuietLantern.Game.Data;

/// <summary>What a reward gives.</summary>
public enum TypeItem
{
    Soldier = 0,
    Hero = 1,
    Diamond = 2,
    Gold = 3,
    SpinTicket = 4,
    TicketGoldX2 = 5,
    ExpStone = 6,
    ScrollSummon1 = 7,
    ScrollSummon2 = 8,
    ExpPlayer = 9,
    None = 10,
}
