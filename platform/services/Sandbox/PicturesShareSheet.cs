using System.Globalization;

namespace QuietLantern.Platform.Services;

/// <summary>
/// The desktop's stand-in for a phone's share sheet: there is no sheet to open, so the shared picture is copied into
/// the user's pictures folder (subfolder "Quiet Lantern") under a new name stamped with the local time, never over an
/// earlier file, and the subject and text are logged. <see cref="Saved"/> reports where the picture is now: the copy,
/// or the shared file itself when there is no pictures folder or the copy failed.
/// </summary>
public sealed class PicturesShareSheet : IShareSheet
{
    public const string Folder = "Quiet Lantern";
    private const string Prefix = "Quiet Lantern ";
    private const int MaxNameTries = 1000;

    private readonly Func<string> _picturesFolder;
    private readonly Func<DateTime> _now;

    /// <param name="picturesFolder">the user's pictures folder, empty when there is none (the system's by default)</param>
    /// <param name="now">the local clock for the file name</param>
    public PicturesShareSheet(Func<string>? picturesFolder = null, Func<DateTime>? now = null)
    {
        _picturesFolder = picturesFolder ?? (static () => Environment.GetFolderPath(Environment.SpecialFolder.MyPictures));
        _now = now ?? (static () => DateTime.Now);
    }

    /// <summary>Told the full path of the saved picture after each share (the first scene shows it).</summary>
    public Action<string>? Saved { get; set; }

    public void Share(string filePath, string subject, string text)
    {
        Log.Info($"share (no share sheet on the desktop): subject \"{subject}\", text \"{text}\"");
        Saved?.Invoke(CopyToPictures(filePath) ?? filePath);
    }

    private string? CopyToPictures(string filePath)
    {
        var pictures = _picturesFolder();
        if (string.IsNullOrEmpty(pictures)) return null;
        try
        {
            var folder = Path.Combine(pictures, Folder);
            Directory.CreateDirectory(folder);
            var stamp = Prefix + _now().ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture);
            for (var n = 1; n <= MaxNameTries; n++)
            {
                var target = Path.Combine(folder, stamp + (n == 1 ? "" : " (" + n.ToString(CultureInfo.InvariantCulture) + ")") + ".png");
                if (File.Exists(target)) continue;
                try
                {
                    File.Copy(filePath, target, overwrite: false);
                    return target;
                }
                catch (IOException) when (File.Exists(target))
                {
                    // Taken between the check and the copy: try the next name.
                }
            }
            Log.Error($"no free name for the shared picture in {folder}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the shared picture could not be copied to the pictures folder: {e.Message}");
        }
        return null;
    }
}
