/*
 * Builds one credential from the constructor's arguments at construction, so each read of the
 * property gives the same value.
 */
namespace QuietLantern.Platform.Services.Fakes;

/// <summary>A fixed device credential for tests.</summary>
public sealed class FakeDeviceCredential(string publicId = "00112233445566778899aabbccddeeff", string secret = "test-secret-0123456789abcdef") : IDeviceCredentialSource
{
    public DeviceCredential Credential { get; } = new(publicId, secret);
}
