/*
 * Checks where a shared picture ends up: in a folder named after the title under the pictures
 * folder, or, without a pictures folder, at the shared file's own path. The folder and the clock
 * are passed in as functions, and the Saved callback collects the resulting paths.
 */
using QuietLantern.Platform.Services;

namespace QuietLantern.Platform.Tests.Services;

public class PicturesShareSheetTests
{
    private readonly string _dir = Directory.CreateTempSubdirectory("share-").FullName;
    /// <summary>
    /// A fixed clock puts both shares in the same second, which forces the name clash that " (2)"
    /// resolves.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 2, 14, 5, 9);

    private string Shot(string content)
    {
        // The path is the same for each shot, so the second overwrites the first; only a real copy
        // keeps "first" readable.
        var file = Path.Combine(_dir, "shared img.png");
        File.WriteAllText(file, content);
        return file;
    }

    [Fact]
    public void EachShareAddsAPictureAndOverwritesNone()
    {
        var pictures = Path.Combine(_dir, "Pictures");
        var saved = new List<string>();
        var sheet = new PicturesShareSheet(() => pictures, () => Now) { Saved = saved.Add };
        sheet.Share(Shot("first"), "https://store.example", "Quiet Lantern");
        sheet.Share(Shot("second"), "https://store.example", "Quiet Lantern");
        var folder = Path.Combine(pictures, "Quiet Lantern");
        Assert.Equal([Path.Combine(folder, "Quiet Lantern 2026-03-02 14-05-09.png"), Path.Combine(folder, "Quiet Lantern 2026-03-02 14-05-09 (2).png")], saved);
        Assert.Equal(["first", "second"], saved.Select(File.ReadAllText));
    }

    [Fact]
    public void WithoutAPicturesFolderTheSharedFileIsNamed()
    {
        var saved = new List<string>();
        var sheet = new PicturesShareSheet(() => "", () => Now) { Saved = saved.Add };
        var shot = Shot("only");
        sheet.Share(shot, "s", "t");
        Assert.Equal([shot], saved);
    }
}
