using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The game scene on campaign level N with the profile's roster, entered as the campaign's start enters a battle:
/// the deployment panel, the barracks, Fight and the HUD, the result panels. The profile's store is only read: the
/// battle's writes go to a scratch copy, so playing a battle changes no player.
/// </summary>
public static class BattleDevScene
{
    /// <summary>How many levels the shipped campaign has (what <c>--battle</c> may name).</summary>
    public static int CampaignLevelCount() =>
        LevelDataAsset.FromJson(TextResources.Default.Load(DesignAssets.LevelDataAssetPath) ?? "{}", DesignAssets.LevelDataAssetPath)
            .dataAllLevel.dataLevels.Count;

    /// <summary>The scene builder for <paramref name="level"/>, reading the roster from the data folder of <paramref name="paths"/>.</summary>
    public static Action<Scene> Builder(int level, AppPaths paths) => scene => Build(level, paths);

    private static void Build(int level, AppPaths paths)
    {
        string[] soldiers, heroes;
        using (var real = Preferences.Open(paths))
        {
            soldiers = real.GetStringArray(GameController.Keys.DisposeSolider, []);
            heroes = real.GetStringArray(GameController.Keys.DisposeHero, []);
        }
        // A new player's profile (money, card slots, the first buildings), holding the stored roster.
        var profile = ScratchProfile.Create();
        profile.OnDataUserLoaded("{}");
        profile.IsPassDay = false;
        if (soldiers.Length > 0 || heroes.Length > 0)
        {
            profile.dataUserDisposeTroop.disposeSoliders.Clear();
            profile.dataUserDisposeTroop.disposeHeros.Clear();
            var store = GameServices.Preferences;
            store.SetStringArray(GameController.Keys.DisposeSolider, soldiers);
            store.SetStringArray(GameController.Keys.DisposeHero, heroes);
            profile.LoadUserDisposeTroop(false);
        }
        var roster = profile.dataUserDisposeTroop.disposeSoliders;
        if (roster.Count == 0)
        {
            Log.Warning("the profile has no soldier card; the new player's card stands in");
            roster.Add(new DisposeSolider(0, 0, 1, 3, 0));
        }
        profile.LevelPlay = Math.Clamp(level, 1, profile.LastLevel);
        // Today's missions and the main chains of a first start, so the battles' mission steps show in the missions
        // panel after Home; the first day's gift is left unpaid, and the idle chest starts filling now.
        profile.LoadPassDay(true);
        profile.LoadMainMission(true);
        profile.IsPassDay = false;
        profile.DateTimeGiftAfkOld = profile.DeviceUtcNow();

        var context = GameScene.BuildScene(profile, TextResources.Default);
        new GameObject("BattleDevDriver").AddComponent<BattleDevDriver>().context = context;
    }
}

/// <summary>Opens the level's deployment once the scene has started, as the campaign's start does.</summary>
public sealed class BattleDevDriver : Behaviour
{
    public GameSceneContext? context;

    protected override void Start()
    {
        if (context != null) BattleUiPanel.OpenBattle(context);
    }
}
