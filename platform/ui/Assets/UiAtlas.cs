using System.Text.Json.Nodes;

namespace QuietLantern.Platform.UI;

/// <summary>Where a sprite lies in its atlas image, in atlas pixels, with its nine-slice borders (all zero for sprites that only scale).</summary>
public sealed record UiSpriteInfo(string Name, int X, int Y, int Width, int Height, int BorderLeft, int BorderTop, int BorderRight, int BorderBottom)
{
    public bool HasBorder => BorderLeft + BorderTop + BorderRight + BorderBottom > 0;
}

/// <summary>A baked sprite atlas: the image file and the named sprites in it, read from its JSON manifest.</summary>
public sealed class UiAtlas
{
    private readonly Dictionary<string, UiSpriteInfo> _sprites;

    public string Name { get; }
    /// <summary>Full path of the atlas PNG.</summary>
    public string ImagePath { get; }
    public int Width { get; }
    public int Height { get; }
    public IReadOnlyCollection<UiSpriteInfo> Sprites => _sprites.Values;

    private UiAtlas(string name, string imagePath, int width, int height, Dictionary<string, UiSpriteInfo> sprites)
    {
        Name = name;
        ImagePath = imagePath;
        Width = width;
        Height = height;
        _sprites = sprites;
    }

    public UiSpriteInfo? Find(string sprite) => _sprites.GetValueOrDefault(sprite);

    /// <summary>Reads a manifest; throws <see cref="InvalidDataException"/> when it is malformed (it is shipped content, a bad one is a build fault).</summary>
    public static UiAtlas Load(string manifestPath)
    {
        var root = JsonNode.Parse(File.ReadAllText(manifestPath)) as JsonObject
            ?? throw new InvalidDataException($"{manifestPath}: not a JSON object");
        try
        {
            string name = root["atlas"]!.GetValue<string>();
            string image = Path.Combine(Path.GetDirectoryName(manifestPath) ?? ".", root["image"]!.GetValue<string>());
            var sprites = new Dictionary<string, UiSpriteInfo>(StringComparer.Ordinal);
            foreach (var node in root["sprites"]!.AsArray())
            {
                var s = node!.AsObject();
                var border = s["border"]?.AsArray();
                int B(int i) => border is null ? 0 : border[i]!.GetValue<int>();
                var info = new UiSpriteInfo(s["name"]!.GetValue<string>(), s["x"]!.GetValue<int>(), s["y"]!.GetValue<int>(),
                    s["w"]!.GetValue<int>(), s["h"]!.GetValue<int>(), B(0), B(1), B(2), B(3));
                sprites[info.Name] = info;
            }
            return new UiAtlas(name, image, root["width"]!.GetValue<int>(), root["height"]!.GetValue<int>(), sprites);
        }
        catch (Exception e) when (e is NullReferenceException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException($"{manifestPath}: malformed atlas manifest", e);
        }
    }
}
