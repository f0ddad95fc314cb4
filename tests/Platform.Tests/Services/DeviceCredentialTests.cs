/*
 * Pins how FileDeviceCredential keeps a device identity in one file of the folder it is given:
 * made on first use, read back by later instances, replaced when the file has the wrong size.
 * xUnit builds a new class instance for each test, so every test works in a temporary folder of
 * its own.
 */
using QuietLantern.Platform.Services;

namespace QuietLantern.Platform.Tests.Services;

public class DeviceCredentialTests
{
    private readonly string _dir = Directory.CreateTempSubdirectory().FullName;

    [Fact]
    public void TheCredentialIsCreatedOnceInAPrivateFileAndReadBackUnchanged()
    {
        var first = new FileDeviceCredential(_dir).Credential;
        // A second instance on the same folder plays the next start: equal values mean that the
        // file was read and not made anew.
        var again = new FileDeviceCredential(_dir).Credential;
        Assert.Equal((first.PublicId, first.Secret), (again.PublicId, again.Secret));
        Assert.Matches("^[0-9a-f]{32}$", first.Secret);
        Assert.NotEqual(first.PublicId, first.Secret);
        // Unix file modes do not exist on Windows, where GetUnixFileMode throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(_dir, FileDeviceCredential.FileName)));
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));
    }

    [Fact]
    public void AFileOfTheWrongSizeIsKeptAsideAndReplaced()
    {
        var path = Path.Combine(_dir, FileDeviceCredential.FileName);
        File.WriteAllBytes(path, [1, 2, 3]);
        using var log = Log.Capture();
        var credential = new FileDeviceCredential(_dir).Credential;
        Assert.Equal(32, credential.PublicId.Length);
        Assert.Single(Directory.GetFiles(_dir, FileDeviceCredential.FileName + ".bad-*"));
        Assert.Contains(log.Texts(LogChannel.Error), t => t.EndsWith("has an unexpected size; it is kept aside and replaced", StringComparison.Ordinal));
    }

    [Fact]
    public void ACredentialMadeByThisRunSaysSo()
    {
        Assert.True(new FileDeviceCredential(_dir).IsNew);
        Assert.False(new FileDeviceCredential(_dir).IsNew);
        // Three bytes over the good file force a replacement, so IsNew turns true again.
        File.WriteAllBytes(Path.Combine(_dir, FileDeviceCredential.FileName), [1, 2, 3]);
        Assert.True(new FileDeviceCredential(_dir).IsNew);
    }
}
