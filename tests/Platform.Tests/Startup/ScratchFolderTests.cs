/*
 * Checks the clean-up of temporary folders: a sweep removes one whose recorded owner process has
 * ended and keeps one whose owner still runs, and explicit deletion removes the rest. The owner
 * file holds a process id and its start time in UTC ticks.
 */
using System.Diagnostics;
using System.Globalization;

namespace QuietLantern.Platform.Tests.Startup;

public sealed class ScratchFolderTests
{
    [Fact]
    public void A_killed_process_folder_is_swept_and_a_living_one_is_kept()
    {
        var mine = ScratchFolders.Create("test");
        // Built by hand, because Create would give the folder a living owner: this test process.
        var dead = Path.Combine(Path.GetTempPath(), ScratchFolders.Prefix + "data-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dead, "data"));
        // An owner that has exited: a short-lived child's id and start time.
        using (var child = Process.Start(new ProcessStartInfo("cat") { UseShellExecute = false, RedirectStandardInput = true })!)
        {
            // The child waits on its open input, so the start time is read while it still runs;
            // closing the input then lets it end.
            var start = child.StartTime.ToUniversalTime().Ticks;
            child.StandardInput.Close();
            child.WaitForExit();
            File.WriteAllText(Path.Combine(dead, ScratchFolders.OwnerFile), child.Id.ToString(CultureInfo.InvariantCulture) + " " + start.ToString(CultureInfo.InvariantCulture));
        }

        ScratchFolders.SweepStale();

        Assert.False(Directory.Exists(dead));
        Assert.True(Directory.Exists(mine));
        ScratchFolders.Delete(mine);
        Assert.False(Directory.Exists(mine));
    }

    [Fact]
    public void Temporary_paths_are_removed_on_request()
    {
        var paths = AppPaths.CreateTemporary();
        File.WriteAllText(paths.DataFile("x"), "x");
        // The data folder lies inside the temporary root, so its parent is what has to disappear.
        var root = Path.GetDirectoryName(paths.DataDir)!;
        paths.DeleteTemporary();
        Assert.False(Directory.Exists(root));
    }
}
