using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using QuietLantern.Backend.Functions;
using QuietLantern.Platform;

namespace QuietLantern.Backend.Http;

/// <summary>
/// The backend as a loopback-only HTTP service. Sign-in, configuration and the clock are open; every other call
/// needs a session token and acts only for the player that token stands for. Every response carries a Date header.
/// </summary>
public static class BackendHttpHost
{
    /// <summary>Largest request body accepted, in bytes.</summary>
    public const long MaxRequestBytes = CloudFunctions.MaxArgumentBytes + 1024;

    /// <summary>Builds the service for <paramref name="urls"/>; refuses any address that is not a loopback address.</summary>
    public static WebApplication Build(GameBackend backend, IReadOnlyList<string> urls)
    {
        foreach (var url in urls)
            if (!IsLoopback(url)) throw new ArgumentException($"refusing to listen on {url}: only loopback addresses are allowed");

        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls([.. urls]);
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.AddServerHeader = false;
            k.Limits.MaxRequestBodySize = MaxRequestBytes;
            k.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
            k.Limits.MaxRequestLineSize = 4096;
            k.Limits.MaxConcurrentConnections = 1024;
        });
        var app = builder.Build();

        app.MapGet("/time", () => Results.Json(new JsonObject { ["utc"] = DateTime.UtcNow.ToString("o", CultureInfo.InvariantCulture) }));

        app.MapGet("/config", () => Results.Json(backend.Config.Values()));

        app.MapPost("/auth/device", (HttpRequest request) => Handle(request.HttpContext, body =>
        {
            var result = backend.Accounts.SignInWithDevice(Text(body, "deviceId"), Text(body, "secret"), Flag(body, "create"));
            return SignInReply(result);
        }));

        app.MapPost("/auth/social", (HttpRequest request) => Handle(request.HttpContext, body =>
            SignInReply(backend.Accounts.SignInWithSocial(Text(body, "accessToken"), Flag(body, "create")))));

        app.MapPost("/auth/link", (HttpRequest request) => HandleSignedIn(request.HttpContext, backend, (player, body) =>
        {
            backend.Accounts.LinkSocial(player, Text(body, "accessToken"), Flag(body, "force"));
            return "{}";
        }));

        app.MapPost("/auth/unlink", (HttpRequest request) => HandleSignedIn(request.HttpContext, backend, (player, _) =>
        {
            backend.Accounts.UnlinkSocial(player);
            return "{}";
        }));

        app.MapPost("/functions/{name}", (HttpContext http, string name) => HandleSignedIn(http, backend, (player, body) =>
            backend.Functions.Call(player, name, body.ToJsonString(PlayerData.PlayerDataService.Wire))));

        app.MapPost("/analytics", (HttpRequest request) => HandleSignedIn(request.HttpContext, backend, (player, body) =>
        {
            backend.Analytics.Record(player, Text(body, "name"), body["parameters"] as JsonObject ?? []);
            return "{}";
        }));

        return app;
    }

    /// <summary>Whether a listen address names only this machine.</summary>
    public static bool IsLoopback(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttp) return false;
        return uri.Host is "127.0.0.1" or "[::1]" or "localhost";
    }

    private static async Task<IResult> Handle(HttpContext http, Func<JsonObject, string> action)
    {
        var body = await ReadBody(http);
        if (body.Error is { } error) return error;
        return Run(() => action(body.Value!));
    }

    private static async Task<IResult> HandleSignedIn(HttpContext http, GameBackend backend, Func<string, JsonObject, string> action)
    {
        var header = http.Request.Headers.Authorization.ToString();
        var token = header.StartsWith("Bearer ", StringComparison.Ordinal) ? header["Bearer ".Length..] : null;
        var player = backend.Accounts.PlayerForSession(token);
        if (player is null) return Results.Json(Error("Unauthorized", "a valid session token is required"), statusCode: StatusCodes.Status401Unauthorized);
        var body = await ReadBody(http);
        if (body.Error is { } error) return error;
        return Run(() => action(player, body.Value!));
    }

    private static IResult Run(Func<string> action)
    {
        try
        {
            return Results.Text(action(), "application/json");
        }
        catch (BackendException e)
        {
            var status = e.Code switch
            {
                "FunctionNotFound" => StatusCodes.Status404NotFound,
                "RequestTooLarge" => StatusCodes.Status413PayloadTooLarge,
                _ => StatusCodes.Status400BadRequest,
            };
            return Results.Json(Error(e.Code, e.Message), statusCode: status);
        }
    }

    private static async Task<(JsonObject? Value, IResult? Error)> ReadBody(HttpContext http)
    {
        if (http.Request.ContentLength > MaxRequestBytes)
            return (null, Results.Json(Error("RequestTooLarge", "the request is too large"), statusCode: StatusCodes.Status413PayloadTooLarge));
        try
        {
            using var reader = new StreamReader(http.Request.Body);
            var text = await reader.ReadToEndAsync(http.RequestAborted);
            var node = text.Length == 0 ? new JsonObject() : JsonNode.Parse(text);
            return node is JsonObject o ? (o, null) : (null, Results.Json(Error("InvalidArgument", "the body must be a JSON object"), statusCode: StatusCodes.Status400BadRequest));
        }
        catch (JsonException)
        {
            return (null, Results.Json(Error("InvalidArgument", "the body is not valid JSON"), statusCode: StatusCodes.Status400BadRequest));
        }
        catch (Microsoft.AspNetCore.Http.BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return (null, Results.Json(Error("RequestTooLarge", "the request is too large"), statusCode: StatusCodes.Status413PayloadTooLarge));
        }
    }

    private static string SignInReply(Accounts.SignIn s) =>
        new JsonObject { ["playerId"] = s.PlayerId, ["sessionToken"] = s.SessionToken, ["newlyCreated"] = s.NewlyCreated }.ToJsonString();

    private static JsonObject Error(string code, string message) => new() { ["error"] = code, ["message"] = message };

    private static string Text(JsonObject body, string member)
    {
        try { return body[member]?.GetValue<string>() ?? ""; }
        catch (InvalidOperationException) { return ""; }
    }

    private static bool Flag(JsonObject body, string member)
    {
        try { return body[member]?.GetValue<bool>() ?? false; }
        catch (InvalidOperationException) { return false; }
    }

    internal static void LogStarted(WebApplication app) => Log.Info("backend listening on " + string.Join(", ", app.Urls));
}
