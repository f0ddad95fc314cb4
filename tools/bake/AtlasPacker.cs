using SkiaSharp;

namespace QuietLantern.Tools.Bake;

/// <summary>A packed sprite: its place in the atlas image.</summary>
internal sealed record PackedSprite(string Name, int X, int Y, int Width, int Height, int[]? Border);

/// <summary>A baked atlas image with its sprites.</summary>
internal sealed record PackedAtlas(SKBitmap Bitmap, int Width, int Height, List<PackedSprite> Sprites);

/// <summary>Shelf packer: tallest sprites first, rows left to right; each sprite's edge pixels are repeated into its padding so filtering never bleeds in a neighbour or transparency.</summary>
internal static class AtlasPacker
{
    public static PackedAtlas Pack(List<SpriteImage> sprites, int padding, int maxWidth)
    {
        var order = sprites.OrderByDescending(s => s.Bitmap.Height).ThenBy(s => s.Name, StringComparer.Ordinal).ToList();
        var places = new List<(SpriteImage Sprite, int X, int Y)>();
        int x = padding, y = padding, rowHeight = 0, width = 0;
        foreach (var sprite in order)
        {
            int w = sprite.Bitmap.Width, h = sprite.Bitmap.Height;
            if (w + 2 * padding > maxWidth) throw new InvalidDataException($"sprite '{sprite.Name}' is wider than the atlas");
            if (x + w + padding > maxWidth)
            {
                x = padding;
                y += rowHeight + padding;
                rowHeight = 0;
            }
            places.Add((sprite, x, y));
            width = Math.Max(width, x + w + padding);
            x += w + padding;
            rowHeight = Math.Max(rowHeight, h);
        }
        int height = NextPowerOfTwo(y + rowHeight + padding);
        width = NextPowerOfTwo(width);

        var atlas = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        atlas.Erase(SKColors.Transparent);
        var packed = new List<PackedSprite>();
        foreach (var (sprite, px, py) in places)
        {
            Blit(sprite.Bitmap, atlas, px, py, Math.Min(1, padding / 2));
            packed.Add(new PackedSprite(sprite.Name, px, py, sprite.Bitmap.Width, sprite.Bitmap.Height, sprite.Border));
        }
        packed.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        return new PackedAtlas(atlas, width, height, packed);
    }

    private static void Blit(SKBitmap source, SKBitmap target, int left, int top, int extrude)
    {
        int w = source.Width, h = source.Height;
        for (int y = -extrude; y < h + extrude; y++)
        {
            for (int x = -extrude; x < w + extrude; x++)
            {
                var colour = source.GetPixel(Math.Clamp(x, 0, w - 1), Math.Clamp(y, 0, h - 1));
                target.SetPixel(left + x, top + y, colour);
            }
        }
    }

    private static int NextPowerOfTwo(int value)
    {
        int result = 64;
        while (result < value) result *= 2;
        return result;
    }
}
