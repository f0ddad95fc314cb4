namespace QuietLantern.Game;

/// <summary>Two stored flags of the facade, read and written only through their properties: on only for a stored 1.</summary>
public partial class BridgeController
{
    public bool IsRewardRateGame
    {
        get => GameServices.Preferences.GetInt("IsRewardRateGame") == 1;
        set => GameServices.Preferences.SetInt("IsRewardRateGame", value ? 1 : 0);
    }

    public bool IsFreeContinue
    {
        get => GameServices.Preferences.GetInt("IsFreeContinue") == 1;
        set => GameServices.Preferences.SetInt("IsFreeContinue", value ? 1 : 0);
    }
}
