namespace QuietLantern.Game.Data;

/// <summary>The mission lists.</summary>
public enum TypeMission
{
    Daily = 0,
    Weekly = 1,
    Main = 2,
}
