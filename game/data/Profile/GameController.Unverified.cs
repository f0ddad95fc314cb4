using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// When design tables could not be read (a damaged resource, a wrong pass phrase), the records they would check are
/// kept exactly as stored, and the slices hold them back: a value nobody could check never goes over the backend's
/// copy. The player is told once, and the log names the resources.
/// </summary>
public partial class GameController
{
    public const string DesignDataUnreadableText = "The game data could not be read.";
    public const string DesignDataUnreadableDetail = "Reinstall the game. Your progress is kept.";

    /// <summary>The soldier tables were read: soldier cards can be checked.</summary>
    public bool SoldierTablesRead => allDataAsset.WasRead(allDataAsset.SavePathSolider, allDataAsset.SavePathSoliderUpgrade);

    /// <summary>The hero tables were read: hero cards can be checked.</summary>
    public bool HeroTablesRead => allDataAsset.WasRead(allDataAsset.SavePathHero, allDataAsset.SavePathHeroUpgrade);

    /// <summary>The campaign levels were read: the campaign level can be checked.</summary>
    public bool LevelsRead => allLevel.dataLevels.Count > 0;

    /// <summary>The mission tables were read: the mission lists are built from them.</summary>
    public bool MissionTablesRead => allDataAsset.WasRead(allDataAsset.SavePathMission);

    /// <summary>Every design resource that could not be read at creation.</summary>
    public IReadOnlyList<string> UnreadableDesignData =>
        LevelsRead ? allDataAsset.UnreadableResources : [.. allDataAsset.UnreadableResources, DesignAssets.LevelDataAssetPath];

    /// <summary>Logs the resources and tells the player, once at creation, when any could not be read.</summary>
    private void ReportUnreadableDesignData()
    {
        var unreadable = UnreadableDesignData;
        if (unreadable.Count == 0) return;
        Log.Error("design data could not be read: " + string.Join(", ", unreadable) +
                  "; the cards, campaign level and missions they check are kept as stored and not sent to the backend");
        Backend.ShowNotice(DesignDataUnreadableText, DesignDataUnreadableDetail);
    }

    /// <summary>Removes from a slice every value whose table could not be read, and logs what was held back.</summary>
    private void HoldBackUnverified(OrderedDictionary<string, object> slice, TypePushData kind)
    {
        List<string>? held = null;
        void Hold(bool read, params string[] keys)
        {
            if (read) return;
            foreach (var key in keys)
                if (slice.Remove(key)) (held ??= []).Add(key);
        }
        Hold(SoldierTablesRead, Keys.DisposeSolider);
        Hold(HeroTablesRead, Keys.DisposeHero);
        Hold(LevelsRead, "LevelPlay");
        Hold(MissionTablesRead, Keys.DisposeDailyMission, Keys.DisposeMainMission);
        if (held != null) Log.Warning($"slice {kind}: {string.Join(", ", held)} held back (their design tables could not be read)");
    }
}
