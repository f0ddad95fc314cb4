using QuietLantern.Platform;

namespace QuietLantern.Game.Tests.Data;

[Collection(LogCollection.Name)]
public class BridgeDataTests
{
    private const string Cipher = "EvdyLtXqURbxamIN/z7fCUbirccYpB5HSRoXc7WQdEY=";
    private const string Plain = "[{\"ID\":0,\"Name\":\"Ä\"}]";

    [Fact]
    public void The_facade_finds_its_decipher_component_below_it_and_becomes_the_instance()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var root = new GameObject("Services");
        var child = new GameObject("Cipher");
        child.Transform.SetParent(root.Transform);
        var giaima = child.AddComponent<GiaiMa>();
        giaima.Configure(TableFiles.Passphrase, TableFiles.Vector);
        var bridge = root.AddComponent<BridgeController>();
        host.Step();
        Assert.Same(giaima, bridge.giaima);
        Assert.Same(bridge, BridgeController.instance);
        using var files = new TableFiles().PutRaw("a.txt", Cipher);
        bridge.resources = new Platform.Resources.TextResources(files.Root);
        Assert.Equal(Plain, bridge._GetData("a.txt"));
        using var log = Log.Capture();
        Assert.Null(bridge._GetData("missing.txt"));
        Assert.Equal([new LogEntry(LogChannel.Error, "missing.txt  Đường dẫn sai cmnr")], log.Entries);
    }

    [Theory]
    [InlineData("", "abcdefghijklmnop", "setting tables.passphrase is empty; design tables cannot be deciphered")]
    [InlineData("123456", "short", "setting tables.iv is not sixteen ASCII characters; design tables cannot be deciphered")]
    public void Missing_cipher_settings_are_logged_without_the_pass_phrase(string passphrase, string vector, string line)
    {
        using var log = Log.Capture();
        var settings = new Settings([new("tables.passphrase", passphrase), new("tables.iv", vector)]);
        var giaima = new GiaiMa(settings);
        Assert.Null(giaima.Decrypt(Cipher));
        Assert.Contains(new LogEntry(LogChannel.Error, line), log.Entries);
        Assert.All(log.Entries, e => Assert.DoesNotContain("123456", e.Text));
    }

#if DEBUG
    [Fact]
    public void Pressing_A_shows_the_deciphered_debug_text()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var giaima = new GameObject("Cipher").AddComponent<GiaiMa>();
        giaima.Configure(TableFiles.Passphrase, TableFiles.Vector);
        string? shown = null;
        giaima.k = Cipher;
        giaima.a = text => shown = text;
        host.Step();
        Assert.Null(shown);
        host.PressKey(Key.A);
        Assert.Equal(Plain, shown);
    }
#endif
}
