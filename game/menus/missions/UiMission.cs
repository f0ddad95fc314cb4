using QuietLantern.Game.Data;

namespace QuietLantern.Game;

/// <summary>Missions: progress, rows and the daily point track. The missions panel fills it.</summary>
public partial class UiMission
{
    // The missions panel fills this: the rows of every mission at start-up.
    public virtual void CreateAllMissionStart() { }

    // The missions panel fills this: one kind of progress advanced by an amount.
    public virtual void SetAmountMission(TypeDataMission typeDataMission, int amount, int IdExtra) { }
}
