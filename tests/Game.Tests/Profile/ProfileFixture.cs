using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Tests.Profile;

/// <summary>Tests that build a profile share the engine's current instance and the game's singletons.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProfileCollection
{
    public const string Name = "profile";
}

/// <summary>A scripted backend: records every slice, answers the reads from a queue on a later frame, and has a settable clock.</summary>
public sealed class FakeProfileBackend(HeadlessHost host) : IProfileBackend
{
    public readonly List<OrderedDictionary<string, object>> Sent = new();
    public readonly Queue<string> Replies = new();
    public DateTime Now = DateTime.MinValue;

    /// <summary>Real time of each start-up read (an empty slice).</summary>
    public readonly List<double> ReadTimes = new();

    /// <summary>The read-problem notice shown (null when none) and its retry.</summary>
    public string? Problem;
    public Action? RetryProblem;
    public readonly List<(string Message, string Detail)> Notices = new();

    public void DataUser(OrderedDictionary<string, object> data, Action<string>? onSuccess, Action<string>? onFail)
    {
        Sent.Add(data);
        if (data.Count == 0) ReadTimes.Add(Time.RealTimeSinceStartup);
        if (onSuccess == null || Replies.Count == 0) return;
        var reply = Replies.Dequeue();
        host.Engine.MainThread.Post(() => onSuccess(reply));
    }

    public DateTime GetCurrentTime() => Now;

    public void ShowReadProblem(string message, Action retry) => (Problem, RetryProblem) = (message, retry);

    public void HideReadProblem() => (Problem, RetryProblem) = (null, null);

    public void ShowNotice(string message, string detail) => Notices.Add((message, detail));

    /// <summary>The slices that carried keys (the start-up reads are empty).</summary>
    public List<OrderedDictionary<string, object>> Pushes => Sent.Where(d => d.Count > 0).ToList();

    /// <summary>The record the backend would hold: every slice merged in order, later keys over earlier ones, as JSON text.</summary>
    public string Record()
    {
        var merged = new System.Text.Json.Nodes.JsonObject();
        foreach (var slice in Sent)
            foreach (var (key, value) in slice)
                merged[key] = value switch
                {
                    int i => System.Text.Json.Nodes.JsonValue.Create(i),
                    long l => System.Text.Json.Nodes.JsonValue.Create(l),
                    _ => System.Text.Json.Nodes.JsonValue.Create(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)),
                };
        return merged.ToJsonString();
    }
}

/// <summary>A headless engine with a temporary preference store, the shipped design tables and a scripted backend.</summary>
public sealed class ProfileFixture : IDisposable
{
    public HeadlessHost Host { get; }
    public FakeProfileBackend Backend { get; }
    public Preferences Prefs { get; }
    public GameController Game { get; private set; } = null!;

    public ProfileFixture(DateTime? serverNow = null, Action<Preferences>? seedStore = null, Action<Settings>? settingsChange = null, Action<string>? damageContent = null)
    {
        Host = new HeadlessHost();
        GameServices.Reset();
        GameServices.Paths = Host.Paths;
        Prefs = Preferences.Open(Host.Paths);
        GameServices.Preferences = Prefs;
        seedStore?.Invoke(Prefs);
        var settings = new Settings();
        settings.MergeFile(Path.Combine(AppContext.BaseDirectory, "settings.json"));
        settingsChange?.Invoke(settings);
        var content = Path.Combine(AppContext.BaseDirectory, TextResources.DefaultFolderName);
        if (damageContent != null) content = DamagedCopy(content, damageContent);
        var resources = new TextResources(content);
        BridgeController.instance = new BridgeController { resources = resources, giaima = new GiaiMa(settings) };
        Host.Engine.OnDispose(static () => BridgeController.instance = null);
        Backend = new FakeProfileBackend(Host) { Now = serverNow ?? DateTime.MinValue };
        Host.EmptyScene();
    }

    /// <summary>Creates the profile object with the fake backend and a seeded random source; the first read answers <paramref name="reply"/>.</summary>
    public GameController Start(string? reply, ulong seed = 7)
    {
        if (reply != null) Backend.Replies.Enqueue(reply);
        Host.Engine.BeginBuild();
        var go = new GameObject("GameController");
        Game = go.AddComponent<GameController>();
        Game.Backend = Backend;
        Game.random = new SeededRandom(seed);
        Game.DeviceUtcNow = () => new DateTime(2026, 12, 26, 8, 30, 0, DateTimeKind.Utc);
        Host.Engine.EndBuild();
        Host.Step(2);
        return Game;
    }

    /// <summary>A copy of the design data folders in the data folder, handed to <paramref name="damage"/> before use.</summary>
    private string DamagedCopy(string content, Action<string> damage)
    {
        var copy = Path.Combine(Host.Paths.DataDir, "content");
        foreach (var folder in new[] { "assets", "levels", "resources", "skills" })
        {
            Directory.CreateDirectory(Path.Combine(copy, folder));
            foreach (var file in Directory.GetFiles(Path.Combine(content, folder)))
                File.Copy(file, Path.Combine(copy, folder, Path.GetFileName(file)));
        }
        damage(copy);
        return copy;
    }

    public void Dispose()
    {
        Host.Dispose();
        GameServices.Reset();
    }
}
