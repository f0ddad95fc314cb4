/*
 * Maps HTTP routes onto the backend's services and turns their results and exceptions into JSON
 * replies. A POST goes through Handle, or through HandleSignedIn when it needs a player; both read
 * the body and pass the route's action to Run, which maps failures to status codes. The player id
 * comes from the session token and is never read from the body by these routes. Build only
 * assembles the application; starting it is left to the caller.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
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
        // Checked before anything is built, so one refused address stops the whole service from
        // being created.
        foreach (var url in urls)
            if (!IsLoopback(url)) throw new ArgumentException($"refusing to listen on {url}: only loopback addresses are allowed");

        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls([.. urls]);
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.AddServerHeader = false;
            // 1,048,576 + 1,024 = 1,049,600 bytes: a function argument of the largest size still
            // fits. The body reader is given the same limit.
            k.Limits.MaxRequestBodySize = MaxRequestBytes;
            k.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
            k.Limits.MaxRequestLineSize = 4096;
            k.Limits.MaxConcurrentConnections = 1024;
        });
        var app = builder.Build();

        app.MapGet("/time", () => Results.Json(new JsonObject { ["utc"] = DateTime.UtcNow.ToString("o", CultureInfo.InvariantCulture) }));

        app.MapGet("/config", () => Results.Json(backend.Config.Values()));

        // Missing or non-text members arrive as "" and a missing flag as false, so the account
        // service has to judge empty values itself.
        app.MapPost("/auth/device", (HttpRequest request) => Handle(request.HttpContext, async body =>
            SignInReply(await backend.Accounts.SignInWithDeviceAsync(Text(body, "deviceId"), Text(body, "secret"), Flag(body, "create")))));

        app.MapPost("/auth/social", (HttpRequest request) => Handle(request.HttpContext, async body =>
            SignInReply(await backend.Accounts.SignInWithSocialAsync(Text(body, "accessToken"), Flag(body, "create")))));

        app.MapPost("/auth/link", (HttpRequest request) => HandleSignedIn(request.HttpContext, backend, async (player, body) =>
        {
            await backend.Accounts.LinkSocialAsync(player, Text(body, "accessToken"), Flag(body, "force"));
            return "{}";
        }));

        app.MapPost("/auth/unlink", (HttpRequest request) => HandleSignedIn(request.HttpContext, backend, async (player, _) =>
        {
            await backend.Accounts.UnlinkSocialAsync(player);
            return "{}";
        }));

        // The whole body is the function's argument, and the name comes from the path. An unknown
        // name surfaces as a BackendException, which Run answers with 404.
        app.MapPost("/functions/{name}", (HttpContext http, string name) => HandleSignedIn(http, backend, (player, body) =>
            backend.Functions.CallAsync(player, name, body)));

        app.MapPost("/analytics", (HttpRequest request) => HandleSignedIn(request.HttpContext, backend, async (player, body) =>
        {
            // Missing or non-object parameters become an empty object, so the event is still
            // recorded. The created object reads from the parsed body, which stays open until this
            // action has finished.
            var parameters = body.TryGetProperty("parameters", out var p) && p.ValueKind == JsonValueKind.Object ? JsonObject.Create(p)! : [];
            await backend.Analytics.RecordAsync(player, Text(body, "name"), parameters);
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

    private static async Task<IResult> Handle(HttpContext http, Func<JsonElement, Task<string>> action)
    {
        var (body, error) = await RequestBody.ReadAsync(http, MaxRequestBytes);
        if (error != null) return error;
        // The await must stay inside the using: the action reads elements of this document, which
        // become unusable once it is disposed.
        using (body) return await Run(() => action(body!.Root));
    }

    private static async Task<IResult> HandleSignedIn(HttpContext http, GameBackend backend, Func<string, JsonElement, Task<string>> action)
    {
        // An absent header reads as "", which leaves the token null. The prefix match is
        // case-sensitive, so "Bearer abc" yields "abc" and "bearer abc" yields null.
        var header = http.Request.Headers.Authorization.ToString();
        var token = header.StartsWith("Bearer ", StringComparison.Ordinal) ? header["Bearer ".Length..] : null;
        var player = backend.Accounts.PlayerForSession(token);
        // Decided before the body is read, so a caller without a session gets 401 whatever was
        // sent.
        if (player is null) return ErrorReply("Unauthorized", "a valid session token is required", StatusCodes.Status401Unauthorized);
        var (body, error) = await RequestBody.ReadAsync(http, MaxRequestBytes);
        if (error != null) return error;
        using (body) return await Run(() => action(player, body!.Root));
    }

    private static async Task<IResult> Run(Func<Task<string>> action)
    {
        try
        {
            // The action is both started and awaited inside the try. CloudFunctions.CallAsync
            // throws some refusals before it returns a task, and those would escape if Run were
            // handed a task already started.
            return Results.Text(await action(), "application/json");
        }
        catch (BackendException e)
        {
            // Codes not listed are treated as the caller's mistake: "InvalidArgument", for
            // example, becomes 400. A new code that means a server-side condition needs its own
            // line here.
            var status = e.Code switch
            {
                "FunctionNotFound" => StatusCodes.Status404NotFound,
                "RequestTooLarge" => StatusCodes.Status413PayloadTooLarge,
                "Unavailable" => StatusCodes.Status503ServiceUnavailable,
                _ => StatusCodes.Status400BadRequest,
            };
            return ErrorReply(e.Code, e.Message, status);
        }
        catch (SqliteException e)
        {
            // The write was not stored; say so, so the game keeps it and sends it again.
            Log.Warning("backend: a call failed in storage: " + e.Message);
            // The reply has a fixed text; the SQLite message goes only to the log.
            return ErrorReply("StorageError", "the backend could not store the call", StatusCodes.Status500InternalServerError);
        }
    }

    /// <summary>The JSON error reply with its code and message.</summary>
    internal static IResult ErrorReply(string code, string message, int status) => Results.Json(Error(code, message), statusCode: status);

    private static string SignInReply(Accounts.SignIn s) =>
        new JsonObject { ["playerId"] = s.PlayerId, ["sessionToken"] = s.SessionToken, ["newlyCreated"] = s.NewlyCreated }.ToJsonString();

    private static JsonObject Error(string code, string message) => new() { ["error"] = code, ["message"] = message };

    private static string Text(JsonElement body, string member) => CloudFunctions.TextMember(body, member);

    /// <summary>
    /// Only the JSON literal true counts; "true" as text, 1 or a missing member all read as false.
    /// </summary>
    private static bool Flag(JsonElement body, string member) =>
        body.TryGetProperty(member, out var value) && value.ValueKind == JsonValueKind.True;

    /// <summary>
    /// Useful only after the start, when Urls holds the addresses actually bound, such as the real
    /// port where port 0 was requested.
    /// </summary>
    internal static void LogStarted(WebApplication app) => Log.Info("backend listening on " + string.Join(", ", app.Urls));
}
