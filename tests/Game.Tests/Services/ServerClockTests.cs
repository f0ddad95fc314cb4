/*
 * Checks how the game gets its time from the Date header of up to three HTTP endpoints, and how
 * that clock then runs on. Answers are queued per address on the fake HTTP port, the first scene
 * is started, and the result is read through the fixture's Bridge. The tests that start the
 * services set the remote configuration's dependencies to unavailable, which keeps the fetch and
 * the sign-in from running beside the clock.
 */
using QuietLantern.Platform;
using QuietLantern.Platform.Services;

namespace QuietLantern.Game.Tests.Services;

[Collection(ServicesCollection.Name)]
public class ServerClockTests
{
    private const string A = "http://a.example/clock", B = "http://b.example/time", C = "http://c.example/now";
    private const string Date = "Mon, 01 Jun 2026 12:30:05 GMT";

    /// <summary>
    /// Turns a short word from the test rows into an HTTP answer. The 404 answer carries a valid
    /// date under a lower-case header name, so a row that accepts it shows that neither the status
    /// nor the header's case matters.
    /// </summary>
    private static HttpGetResult Parse(string answer) => answer switch
    {
        "net" => HttpGetResult.Failed("Cannot resolve destination host"),
        "nodate" => HttpGetResult.Answer(200, [], "ok"),
        "baddate" => HttpGetResult.Answer(200, [new("Date", "yesterday")], "ok"),
        "404" => HttpGetResult.Answer(404, [new("date", Date)], "not found"),
        _ => HttpGetResult.Answer(200, [new("Date", Date)], "ok"),
    };

    /// <summary>
    /// Answers are given in endpoint order, separated by bars. For "net|404" the first request
    /// fails, the second yields a date, and the third endpoint is not asked, hence 2 requests. In
    /// "baddate|nodate|net" all three are used up and the clock stays unset.
    /// </summary>
    [Theory]
    [InlineData("ok", 1, true)]
    [InlineData("net|404", 2, true)]
    [InlineData("net|net|ok", 3, true)]
    [InlineData("net|net|net", 3, false)]
    [InlineData("nodate|ok", 2, true)]
    [InlineData("baddate|nodate|net", 3, false)]
    public void TheClockTakesTheFirstUsableDateOfThreeEndpoints(string answers, int requests, bool set)
    {
        using var f = new ServicesFixture();
        f.Settings.Set("clock.endpoint1", A);
        f.Settings.Set("clock.endpoint2", B);
        f.Settings.Set("clock.endpoint3", C);
        var parts = answers.Split('|');
        string[] urls = [A, B, C];
        for (var i = 0; i < parts.Length; i++) f.Http.Enqueue(urls[i], Parse(parts[i]));

        f.RemoteConfig.Dependencies = DependencyStatus.Unavailable;
        f.Start();
        f.Host.Step(20);
        // Comparing with the first few addresses checks the order of the requests as well as their
        // number.
        Assert.Equal(urls.Take(requests), f.Http.Requests.Select(r => r.Url));
        Assert.Equal(set, f.Bridge.isCheckedTimeOnline);
        if (!set)
        {
            Assert.Equal(DateTime.MinValue, f.Bridge.GetCurrentTime());
            return;
        }
        // Real seconds since the answer count, also while the game is paused.
        Time.TimeScale = 0;
        // GetCurrentTime moves on by two seconds while timeOnline keeps the date as it was
        // answered, so the current time is derived from that fixed base plus the time elapsed
        // since.
        var before = f.Bridge.GetCurrentTime();
        f.Host.RunFor(2);
        Assert.Equal(2.0, (f.Bridge.GetCurrentTime() - before).TotalSeconds, 3);
        Assert.Equal(new DateTime(2026, 6, 1, 12, 30, 5, DateTimeKind.Utc), f.Bridge.timeOnline);
        Assert.Equal(DateTimeKind.Utc, f.Bridge.timeOnline.Kind);
    }

    [Fact]
    public void ASuspendedHostCountsOnTheServerClockAndTheCountDowns()
    {
        using var f = new ServicesFixture();
        f.Settings.Set("clock.endpoint1", A);
        f.Http.Enqueue(A, Parse("ok"));
        f.RemoteConfig.Dependencies = DependencyStatus.Unavailable;
        f.Start();
        Assert.True(f.RunUntil(() => f.Bridge.isCheckedTimeOnline));
        GameServices.Paths = f.Host.Paths;
        try
        {
            var profile = new GameController();
            profile.DateTimeFreeChestOld = profile.ServerNow;
            var before = f.Bridge.GetCurrentTime();
            const int twoHours = 2 * 3600;
            // The profile's value grows as time passes, so it is subtracted from two hours to get
            // the seconds left. If 7200 were left before the stall, 6600 must be left after it.
            var leftBefore = twoHours - profile.GetSecondCountDownFreeChest();

            // Ten minutes without a frame (a suspend, or frames dropped by the host), then one frame.
            f.Host.Stall(600);
            f.Host.Step();
            // The gap must count in full, plus the one frame of 1/60 second that follows it.
            Assert.Equal(600 + 1 / 60.0, (f.Bridge.GetCurrentTime() - before).TotalSeconds, 3);
            Assert.Equal(leftBefore - 600, twoHours - profile.GetSecondCountDownFreeChest());
        }
        finally
        {
            GameServices.Reset();
        }
    }

    [Fact]
    public void ErrorLinesNameTheEndpointsLastPart()
    {
        using var f = new ServicesFixture();
        f.Settings.Set("clock.endpoint1", A);
        f.Settings.Set("clock.endpoint2", B);
        f.Http.Enqueue(A, Parse("net"));
        f.Http.Enqueue(B, Parse("ok"));
        using var log = Log.Capture();
        f.RemoteConfig.Dependencies = DependencyStatus.Unavailable;
        f.Start();
        f.Host.Step(10);
        // The label is the last path segment of the address: "clock" for the failed first
        // endpoint, "time" for the second, whose line also carries the answer's body.
        Assert.Contains("clock: Error: Cannot resolve destination host", log.Texts(LogChannel.Error));
        Assert.Contains("time: ok", log.Texts(LogChannel.Debug));
    }

    /// <summary>
    /// Without a backend address the port's own "backend:" scheme is used. The second row ends in a
    /// slash to show that joining the path does not double it.
    /// </summary>
    [Theory]
    [InlineData("", "backend:/time")]
    [InlineData("http://127.0.0.1:5080/", "http://127.0.0.1:5080/time")]
    public void TheEndpointsDefaultToTheBackendsClock(string backendUrl, string endpoint)
    {
        using var f = new ServicesFixture();
        if (backendUrl.Length > 0) f.Settings.Set("backend.url", backendUrl);
        Assert.Equal([endpoint, endpoint, endpoint], f.Ports.ClockEndpoints());
    }
}
