/*
 * Stores one packed atlas as two files with the same base name in the given folder: the bitmap
 * encoded as PNG, and an indented JSON manifest giving each sprite's pixel rectangle within it.
 * The manifest refers to the image by bare file name, without the folder.
 */
using System.Text.Json.Nodes;
using SkiaSharp;

namespace QuietLantern.Tools.Bake;

/// <summary>Writes an atlas as NAME.png and its manifest NAME.json (image size, sprite rects and nine-slice borders).</summary>
internal static class AtlasWriter
{
    public static void Write(PackedAtlas atlas, string name, string folder)
    {
        using (var image = SKImage.FromBitmap(atlas.Bitmap))
        using (var data = image.Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(Path.Combine(folder, name + ".png")))
        {
            data.SaveTo(file);
        }

        var sprites = new JsonArray();
        foreach (var sprite in atlas.Sprites)
        {
            var entry = new JsonObject
            {
                ["name"] = sprite.Name,
                ["x"] = sprite.X,
                ["y"] = sprite.Y,
                ["w"] = sprite.Width,
                ["h"] = sprite.Height,
            };
            // Only an array of exactly four values, ordered left, top, right, bottom, produces a
            // border key; null or any other length leaves the key out without an error.
            if (sprite.Border is { Length: 4 } b) entry["border"] = new JsonArray(b[0], b[1], b[2], b[3]);
            sprites.Add(entry);
        }
        var manifest = new JsonObject
        {
            ["atlas"] = name,
            ["image"] = name + ".png",
            ["width"] = atlas.Width,
            ["height"] = atlas.Height,
            ["sprites"] = sprites,
        };
        File.WriteAllText(Path.Combine(folder, name + ".json"),
            manifest.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }) + "\n");
    }
}
