/*
 * Lets callers that hold only a building id, 0 to 5, reach the matching level property, and keeps
 * the list of unlocked building ids together with its saved text.
 */
using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>Training-building levels by id and the list of unlocked buildings.</summary>
public partial class GameController
{
    public const string NoSuchBuilding = "Không có ID nhà này";

    /// <summary>
    /// An unknown id yields 0, which is also a valid level, so only the log tells the two apart.
    /// </summary>
    public int GetLevelTrainer(int ID)
    {
        switch (ID)
        {
            case 0: return LevelTownCenter;
            case 1: return LevelBarracks;
            case 2: return LevelArcheryRange;
            case 3: return LevelStable;
            case 4: return LevelSiegeWorkshop;
            case 5: return LevelTemple;
            default: Log.Error(NoSuchBuilding); return 0;
        }
    }

    /// <summary>
    /// Assigns through the property, so the level is stored in the same call; an unknown id changes
    /// nothing.
    /// </summary>
    public void SetLevelTrainer(int ID, int LevelSet)
    {
        switch (ID)
        {
            case 0: LevelTownCenter = LevelSet; break;
            case 1: LevelBarracks = LevelSet; break;
            case 2: LevelArcheryRange = LevelSet; break;
            case 3: LevelStable = LevelSet; break;
            case 4: LevelSiegeWorkshop = LevelSet; break;
            case 5: LevelTemple = LevelSet; break;
            default: Log.Error(NoSuchBuilding); break;
        }
    }

    public bool CheckTrainerUnLock(int Id) => TrainerUnLock.Contains(Id);

    public void AddTrainerUnLock(int Id)
    {
        // A repeated id returns before the save, so the list holds no duplicate from here.
        if (TrainerUnLock.Contains(Id)) return;
        TrainerUnLock.Add(Id);
        SaveTrainerUnLock();
    }

    public void SaveTrainerUnLock() => Prefs.SetString(Keys.TrainerUnLock, ProfileText.ListIntToString(TrainerUnLock));

    /// <summary>
    /// The default names ids 0 and 1, the two buildings GetDataOpenGame starts at level 1.
    /// </summary>
    public void LoadTrainerUnLock() => TrainerUnLock = ProfileText.StringToListInt(Prefs.GetString(Keys.TrainerUnLock, "0-1"));
}
