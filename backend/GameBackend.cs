using QuietLantern.Backend.Accounts;
using QuietLantern.Backend.Analytics;
using QuietLantern.Backend.Config;
using QuietLantern.Backend.Functions;
using QuietLantern.Backend.GiftCodes;
using QuietLantern.Backend.Identity;
using QuietLantern.Backend.PlayerData;
using QuietLantern.Backend.Store;
using QuietLantern.Platform;

namespace QuietLantern.Backend;

/// <summary>
/// The whole backend over one database and one data folder: accounts, functions, configuration, analytics.
/// Disposing it commits the writes still waiting and closes the database.
/// </summary>
public sealed class GameBackend : IDisposable
{
    public BackendDatabase Database { get; }
    public LocalIdentityProvider Identities { get; }
    public AccountService Accounts { get; }
    public PlayerDataService PlayerData { get; }
    public GiftCodeService GiftCodes { get; }
    public ConfigService Config { get; }
    public AnalyticsStore Analytics { get; }
    public CloudFunctions Functions { get; }

    /// <summary>What the player is told to do once a damaged database has been moved aside.</summary>
    public const string DamagedAdvice =
        "Start the game again: it will say what it finds and let you choose; to get the old progress back, put a good copy of the file in its place.";

    public GameBackend(string dataDir, string appVersion, Func<DateTime>? utcNow = null)
    {
        var file = Path.Combine(dataDir, BackendDatabase.FileName);
        DatabaseFile.CheckOrSetAside(file, "the backend database", DamagedAdvice);
        Database = StartupFault.Guard("the backend database", file, () => BackendDatabase.InDataFolder(dataDir));
        Identities = LocalIdentityProvider.InDataFolder(dataDir, utcNow);
        Accounts = new AccountService(Database, Identities, utcNow);
        PlayerData = new PlayerDataService(Database);
        GiftCodes = new GiftCodeService(Database, utcNow);
        Config = new ConfigService(Database);
        Analytics = new AnalyticsStore(Database, utcNow);
        Functions = new CloudFunctions(PlayerData, GiftCodes, Config);
        Config.Seed(appVersion);
    }

    public void Dispose() => Database.Dispose();
}
