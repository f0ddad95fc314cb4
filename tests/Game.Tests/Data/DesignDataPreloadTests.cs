/*
 * Compares design data loaded ahead by DesignDataPreload with the same content loaded directly by
 * ShippedContent. Start receives the content folder and settings, Take hands over the result, and
 * GameController.LoadDesignData installs it. The two games are then compared by list sizes, by
 * serialised soldier and hero rows, and by level JSON.
 */
using System.Collections;
using System.Text.Json;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Tests.Data;

[Collection(LogCollection.Name)]
public class DesignDataPreloadTests
{
    /// <summary>
    /// JsonSerializer skips public fields by default, so without this option a difference held in a
    /// field would not show in the comparison.
    /// </summary>
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    [Fact]
    public void Design_data_read_ahead_is_what_a_read_on_the_spot_gives_and_is_taken_once()
    {
        var settings = new Settings();
        settings.MergeFile(Path.Combine(AppContext.BaseDirectory, "settings.json"));
        DesignDataPreload.Start(new TextResources(ShippedContent.ContentRoot), settings);
        var ahead = DesignDataPreload.Take();
        // The first Take consumes the result, so a second one finds nothing.
        Assert.Null(DesignDataPreload.Take());

        Assert.NotNull(ahead);
        Assert.True(ahead.TablesLoaded);
        // Later reads of the asset go to the live services facade, not to the worker's.
        Assert.Null(ahead.allDataAsset.bridge);
        var game = new GameController();
        game.LoadDesignData(ahead);
        var spot = new ShippedContent().Game;

        Assert.Empty(game.allDataAsset.UnreadableResources);
        Assert.Equal(ListCounts(spot.allDataAsset), ListCounts(game.allDataAsset));
        Assert.Equal(JsonSerializer.Serialize(spot.allDataAsset._AllDataSoldier, Fields), JsonSerializer.Serialize(game.allDataAsset._AllDataSoldier, Fields));
        Assert.Equal(JsonSerializer.Serialize(spot.allDataAsset._AllDataHero, Fields), JsonSerializer.Serialize(game.allDataAsset._AllDataHero, Fields));
        Assert.Equal(LevelDataAsset.ToJson(spot.allLevel), LevelDataAsset.ToJson(game.allLevel));
    }

    /// <summary>
    /// Reflection finds the lists, so a new public list field joins the comparison without a change
    /// here.
    /// </summary>
    private static List<(string, int)> ListCounts(AllDataAsset asset) =>
        [.. typeof(AllDataAsset).GetFields().Where(f => typeof(IList).IsAssignableFrom(f.FieldType))
            .Select(f => (f.Name, ((IList)f.GetValue(asset)!).Count))];
}
