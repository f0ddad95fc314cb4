using QuietLantern.Backend.Accounts;
using QuietLantern.Backend.Analytics;
using QuietLantern.Backend.Config;
using QuietLantern.Backend.Functions;
using QuietLantern.Backend.GiftCodes;
using QuietLantern.Backend.Identity;
using QuietLantern.Backend.PlayerData;
using QuietLantern.Backend.Store;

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

    public GameBackend(string dataDir, string appVersion, Func<DateTime>? utcNow = null)
    {
        Database = BackendDatabase.InDataFolder(dataDir);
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
