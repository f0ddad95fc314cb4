namespace QuietLantern.Platform.UI;

/// <summary>The UI's shipped art: the atlases of game/content/art and the font of game/content/fonts, loaded once.</summary>
public sealed class UiAssets
{
    public const string FontFile = "fonts/DejaVuSans.ttf";
    private static UiAssets? _shared;
    private readonly Dictionary<string, UiAtlas> _atlases = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    public TrueTypeFont Font { get; }
    public string ContentFolder { get; }
    public IReadOnlyCollection<UiAtlas> Atlases => _atlases.Values;

    public UiAssets(string contentFolder)
    {
        ContentFolder = contentFolder;
        Font = TrueTypeFont.Load(Path.Combine(contentFolder, FontFile));
        string art = Path.Combine(contentFolder, "art");
        if (Directory.Exists(art))
        {
            foreach (string manifest in Directory.GetFiles(art, "*.json").Order(StringComparer.Ordinal))
            {
                var atlas = UiAtlas.Load(manifest);
                _atlases[atlas.Name] = atlas;
            }
        }
    }

    /// <summary>The assets every widget uses; loaded from <see cref="FindContentFolder"/> on first use unless set by the host.</summary>
    public static UiAssets Shared
    {
        get => _shared ??= new UiAssets(FindContentFolder());
        set => _shared = value;
    }

    public UiAtlas? Atlas(string name) => _atlases.GetValueOrDefault(name);

    /// <summary>A sprite by atlas and name; a missing one is logged once and draws nothing.</summary>
    public UiSpriteInfo? Sprite(string atlas, string sprite)
    {
        var found = Atlas(atlas)?.Find(sprite);
        if (found is null && _reportedMissing.Add(atlas + "/" + sprite))
            Log.Warning($"UI sprite '{sprite}' is not in atlas '{atlas}'");
        return found;
    }

    /// <summary>The content folder: "content" beside the executable, else the repository's game/content above it.</summary>
    public static string FindContentFolder()
    {
        string beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (File.Exists(Path.Combine(beside, FontFile))) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "game", "content");
            if (File.Exists(Path.Combine(candidate, FontFile))) return candidate;
        }
        throw new DirectoryNotFoundException("UI content (fonts/DejaVuSans.ttf) not found beside the executable or in game/content above it");
    }
}
