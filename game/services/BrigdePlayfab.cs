using QuietLantern.Platform;

namespace Tavrin.Bridge;

/// <summary>Temporary stand-in until the backend bridge lands.</summary>
public sealed partial class BrigdePlayfab : Behaviour
{
    public static BrigdePlayfab? instance;
    public string IDPlayer = "";
    public void DataUser(Dictionary<string, object?> data, Action<string>? onSuccess, Action<string>? onFail) { }
    public DateTime GetCurrentTime() => DateTime.MinValue;
}
