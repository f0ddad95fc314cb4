/*
 * Checks that TextResources loads text by a path relative to its folder and returns null for
 * missing files and for paths that lead outside it.
 */
using QuietLantern.Platform.Resources;

namespace QuietLantern.Platform.Tests.Resources;

public class TextResourcesTests
{
    [Fact]
    public void Loads_by_relative_path_and_refuses_paths_outside_the_folder()
    {
        // A new name for each run keeps parallel or aborted runs from meeting in the same folder.
        var root = Path.Combine(Path.GetTempPath(), "ql-res-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "content", "tables"));
        File.WriteAllText(Path.Combine(root, "content", "tables", "a.txt"), "hello");
        // This file really exists beside the content folder, so a null for it means the path was
        // refused, not that nothing was found.
        File.WriteAllText(Path.Combine(root, "secret.txt"), "no");
        try
        {
            var res = new TextResources(Path.Combine(root, "content"));
            Assert.Equal("hello", res.Load("tables/a.txt"));
            Assert.Null(res.Load("tables/missing.txt"));
            Assert.Null(res.Load("../secret.txt"));
            Assert.Null(res.Load(Path.Combine(root, "secret.txt")));
            Assert.Null(res.Load(""));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
