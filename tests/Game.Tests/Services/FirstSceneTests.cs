using Tavrin.Bridge;
using TavrinMobileAds;

namespace QuietLantern.Game.Tests.Services;

[Collection(ServicesCollection.Name)]
public class FirstSceneTests
{
    [Fact]
    public void TheServicesSurviveSceneLoadsAndASecondCopyDestroysItself()
    {
        using var f = new ServicesFixture();
        f.Start();
        var bridge = BrigdePlayfab.instance!;
        var root = ServiceController.instance!;
        Assert.True(f.RunUntil(() => f.ActiveScene == 1));
        Assert.Same(bridge, BrigdePlayfab.instance);
        Assert.False(bridge.IsDestroyed);
        Assert.Same(bridge.Transform, bridge.loadingPopup!.Transform.Parent);

        f.Host.Load(0);
        f.Host.Step();
        Assert.Same(bridge, BrigdePlayfab.instance);
        Assert.Same(root, ServiceController.instance);
        Assert.Single(f.FakeBackend.Calls, c => c.Kind == "signin");
    }
}
