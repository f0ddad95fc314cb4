using System.Globalization;
using QuietLantern.Platform.Services;

namespace QuietLantern.Backend.Client;

/// <summary>
/// GET requests where the address <see cref="TimeAddress"/> is answered by the embedded backend's clock (status 200
/// and a standard Date header, as the HTTP service's <c>/time</c> answers); every other address goes to the inner GET.
/// </summary>
public sealed class BackendClockHttpGet(IHttpGet inner, Action<Action> post, Func<DateTime>? utcNow = null) : IHttpGet
{
    /// <summary>The address of the embedded backend's clock.</summary>
    public const string TimeAddress = "backend:/time";

    private readonly Func<DateTime> _utcNow = utcNow ?? (() => DateTime.UtcNow);

    public HttpGetOperation Get(string url, TimeSpan timeout)
    {
        if (url != TimeAddress) return inner.Get(url, timeout);
        var operation = new HttpGetOperation(url);
        var now = _utcNow();
        var result = HttpGetResult.Answer(200, [new("Date", now.ToString("r", CultureInfo.InvariantCulture))],
            "{\"utc\":\"" + now.ToString("o", CultureInfo.InvariantCulture) + "\"}");
        _ = Task.Run(() => post(() => operation.Complete(result)));
        return operation;
    }
}
