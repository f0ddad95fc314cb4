namespace QuietLantern.Platform.Services;

/// <summary>
/// The install's device identity: a public id (safe to show and log) and a 128-bit secret that proves it.
/// The secret is never logged.
/// </summary>
public sealed class DeviceCredential(string publicId, string secret)
{
    public string PublicId { get; } = publicId;
    public string Secret { get; } = secret;

    public override string ToString() => "device " + PublicId;
}

/// <summary>Where the install's device credential comes from.</summary>
public interface IDeviceCredentialSource
{
    DeviceCredential Credential { get; }

    /// <summary>The credential was made by this run: none was stored, or the stored one could not be read.</summary>
    bool IsNew => false;
}

/// <summary>
/// The device credential kept in its own file (mode 0600) in the data folder, outside the preference store:
/// 16 random bytes of public id and 16 of secret, created on first use.
/// </summary>
public sealed class FileDeviceCredential : IDeviceCredentialSource
{
    /// <summary>File name of the credential inside the data folder.</summary>
    public const string FileName = "device.key";

    public DeviceCredential Credential { get; }

    public bool IsNew { get; }

    public FileDeviceCredential(string dataDir)
    {
        var bytes = SecretFile.ReadOrCreate(Path.Combine(dataDir, FileName), 32, out var created);
        IsNew = created;
        Credential = new DeviceCredential(Convert.ToHexStringLower(bytes, 0, 16), Convert.ToHexStringLower(bytes, 16, 16));
    }
}
