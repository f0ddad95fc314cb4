namespace QuietLantern.Platform.Resources;

/// <summary>
/// Text resources loaded by path, relative to a content folder (by default <c>content/</c> beside the executable).
/// Paths use "/" and may not leave the folder; a missing or unreadable resource gives null.
/// </summary>
public sealed class TextResources
{
    public const string DefaultFolderName = "content";

    public string Root { get; }

    public TextResources(string root)
    {
        Root = Path.GetFullPath(root);
    }

    /// <summary>The content folder copied next to the executable.</summary>
    public static TextResources Default { get; } = new(Path.Combine(AppContext.BaseDirectory, DefaultFolderName));

    /// <summary>The file path of a resource, or null when the path is empty, rooted or escapes the content folder.</summary>
    public string? Resolve(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path)) return null;
        var full = Path.GetFullPath(Path.Combine(Root, path.Replace('\\', '/')));
        var rootWithSeparator = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSeparator, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>The resource's text (UTF-8), or null when there is none.</summary>
    public string? Load(string path)
    {
        var file = Resolve(path);
        if (file is null || !File.Exists(file)) return null;
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"text resource {path} could not be read: {e.Message}");
            return null;
        }
    }
}
