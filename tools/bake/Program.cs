/*
 * Reads the options, loads the icon collection once, then takes each recipe file through the same
 * chain: AtlasRecipe parses it, SpriteSources renders the sprites, AtlasPacker places them and
 * AtlasWriter stores the result. The collection and the typeface are shared by all recipes, while
 * bitmaps live for one turn of the loop. Bad usage returns 2. An exception from a recipe is not
 * caught here, so it ends the run and leaves the atlases written before it on disk.
 */
using System.Globalization;

namespace QuietLantern.Tools.Bake;

/// <summary>Command line of the asset baker: bakes the UI atlases (PNG + JSON manifest) from the recipes.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        string recipes = "tools/bake/recipes";
        string output = "game/content/art";
        string? icons = null;
        string font = "game/content/fonts/DejaVuSans.ttf";
        for (int i = 0; i < args.Length; i++)
        {
            // An option at the end of the line gets an empty value. The i++ in each case steps
            // over the value so that it is not read as an option.
            string value = i + 1 < args.Length ? args[i + 1] : "";
            switch (args[i])
            {
                case "--recipes": recipes = value; i++; break;
                case "--out": output = value; i++; break;
                case "--icons": icons = value; i++; break;
                case "--font": font = value; i++; break;
                default:
                    Console.Error.WriteLine("usage: bake [--recipes DIR] [--out DIR] [--font TTF] --icons PATH/icons.json");
                    return 2;
            }
        }
        if (icons is null || !File.Exists(icons))
        {
            Console.Error.WriteLine("bake: --icons must name the icons.json of the game-icons collection (tools/bake/fetch-icons.sh prints it)");
            return 2;
        }

        Directory.CreateDirectory(output);
        var collection = IconCollection.Load(icons);
        // Level badges and other shapes with a text use the game's own font.
        using var typeface = File.Exists(font) ? SkiaSharp.SKTypeface.FromFile(font) : null;
        var listing = new List<(string Atlas, List<PackedSprite> Sprites)>();
        // The ordinal sort keeps the order of baking and of the listing independent of the file
        // system and the culture.
        foreach (string file in Directory.GetFiles(recipes, "*.json").Order(StringComparer.Ordinal))
        {
            var recipe = AtlasRecipe.Load(file);
            var sprites = SpriteSources.Render(recipe, collection, typeface);
            var atlas = AtlasPacker.Pack(sprites, recipe.Padding, recipe.MaxWidth);
            AtlasWriter.Write(atlas, recipe.Atlas, output);
            listing.Add((recipe.Atlas, atlas.Sprites));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{recipe.Atlas}: {sprites.Count} sprites, {atlas.Width}x{atlas.Height}"));
            // Bitmaps hold unmanaged pixel memory, so they are released per recipe, once Write has
            // encoded the atlas.
            foreach (var sprite in sprites) sprite.Bitmap.Dispose();
            atlas.Bitmap.Dispose();
        }
        AtlasWriter.WriteListing(listing, output);
        return 0;
    }
}
