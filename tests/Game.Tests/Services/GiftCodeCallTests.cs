/*
 * Drives `Bridge.CheckGiftCode` against the fake backend to see how it treats a second call, a
 * lost network and a service that fails. The tests start from `SignedIn`, set up the network or
 * the queued replies, make the call, then step the host until the callbacks have filled the
 * `heard` list. What really went out is read from the calls the fake backend recorded.
 */
using QuietLantern.Platform.Services.Fakes;

namespace QuietLantern.Game.Tests.Services;

[Collection(ServicesCollection.Name)]
public class GiftCodeCallTests
{
    private static ServicesFixture SignedIn()
    {
        var f = new ServicesFixture();
        f.Start();
        Assert.True(f.RunUntil(() => f.ActiveScene == 1));
        return f;
    }

    [Fact]
    public void ASecondCodeWhileTheFirstIsInFlightIsDroppedSilently()
    {
        using var f = SignedIn();
        var heard = new List<string>();
        f.Bridge.CheckGiftCode("FIRST1", r => heard.Add("1 " + r), e => heard.Add("1 fail"));
        f.Bridge.CheckGiftCode("SECOND2", r => heard.Add("2 " + r), e => heard.Add("2 fail"));
        Assert.True(f.RunUntil(() => heard.Count == 1));
        // Ten more frames give a late callback for SECOND2 the chance to turn up before the lists
        // are compared.
        f.Host.Step(10);
        Assert.Equal(["""{"giftCode":"FIRST1"}"""], f.FakeBackend.FunctionCalls("checkGiftCode").Select(c => c.Argument));
        Assert.Equal(["1 {}"], heard);
        Assert.False(f.Controller.isCheckGiftCode);
    }

    [Fact]
    public void OfflineACodeShowsThePopupWithoutAFailureAndGoesOutOnceTheNetworkIsBack()
    {
        using var f = SignedIn();
        f.Reachability.IsReachable = false;
        var heard = new List<string>();
        f.Bridge.CheckGiftCode("SPRING26", r => heard.Add(r), e => heard.Add("fail"));
        f.Host.Step();
        Assert.True(f.Bridge.loadingPopup!.ActiveSelf);
        // Time passes while offline, so a failure reported by the waiting call would be in the
        // list by now.
        f.Host.RunFor(7);
        Assert.Empty(heard);
        f.Reachability.IsReachable = true;
        Assert.True(f.RunUntil(() => heard.Count == 1));
        Assert.Equal(["{}"], heard);
        Assert.False(f.Bridge.loadingPopup!.ActiveSelf);
    }

    [Fact]
    public void AServiceErrorIsReportedAfterEveryAttemptUntilTheServiceAnswers()
    {
        using var f = SignedIn();
        // Replies are used in the order queued: one call by the game makes three attempts, and the
        // error callback runs after both failures, so three entries are heard.
        f.FakeBackend.Enqueue("checkGiftCode", FakeBackendReply.Fail(), FakeBackendReply.Fail(), FakeBackendReply.Ok("""{"code":1,"GM":500}"""));
        var heard = new List<string>();
        f.Bridge.CheckGiftCode("SPRING26", r => heard.Add(r), e => heard.Add(e));
        Assert.True(f.RunUntil(() => heard.Count == 3, seconds: 20));
        Assert.Equal(["ServiceUnavailable: the service did not answer", "ServiceUnavailable: the service did not answer", """{"code":1,"GM":500}"""], heard);
        Assert.Equal(3, f.FakeBackend.FunctionCalls("checkGiftCode").Count());
    }
}
