namespace QuietLantern.Platform;

/// <summary>Opens a web or mail address in the user's default application.</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="url"/> when it passes <see cref="UrlPolicy"/>; false (and a log line) when refused or it could not be started.</summary>
    bool Open(string? url);
}
