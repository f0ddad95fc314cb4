/*
 * SystemHttpGet is tested against a small local web server with one error page and one slow page.
 * The Get helper starts a request, pumps the test main thread until the operation is done, and
 * returns its result. The tests separate an answer with an error status from a request that got no
 * answer.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using QuietLantern.Platform.Services;

namespace QuietLantern.Backend.Tests;

public sealed class SystemHttpGetTests : IAsyncLifetime
{
    private readonly TestMainThread _main = new();
    private WebApplication _app = null!;
    private string _url = "";

    public async Task InitializeAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        _app = builder.Build();
        _app.MapGet("/missing", () => Results.Text("not here", statusCode: 404));
        // Three seconds is well past the 0.2 second timeout used below, yet under the helper's
        // default of 5.
        _app.MapGet("/slow", async () => { await Task.Delay(3000); return "late"; });
        await _app.StartAsync();
        _url = _app.Urls.Single();
    }

    public async Task DisposeAsync() => await _app.DisposeAsync();

    private HttpGetResult Get(string url, double timeoutSeconds = 5)
    {
        var operation = new SystemHttpGet(_main.Post).Get(url, TimeSpan.FromSeconds(timeoutSeconds));
        // No request may be complete on return, not even one refused for its address, so callers
        // can rely on completion arriving later.
        Assert.False(operation.IsDone);
        _main.PumpUntil(() => operation.IsDone);
        return operation.Result!;
    }

    [Fact]
    public void AnErrorStatusIsAnAnswerWithItsHeadersAndBody()
    {
        var result = Get(_url + "/missing");
        Assert.Equal((false, 404, "not here"), (result.IsNetworkError, result.Status, result.Body));
        Assert.NotNull(result.Header("date"));
        Assert.Equal(result.Header("Date"), result.Header("DATE"));
    }

    [Fact]
    public void NoListenerAndATimeoutAreNetworkErrors()
    {
        // Binding and releasing a port yields a number on which nothing is listening, so the
        // connection is refused.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        Assert.True(Get("http://127.0.0.1:" + port.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/").IsNetworkError);
        Assert.Equal("Request timeout", Get(_url + "/slow", timeoutSeconds: 0.2).NetworkError);
        Assert.Equal("unsupported address", Get("file:///etc/passwd").NetworkError);
    }
}
