using QuietLantern.Backend.Store;

namespace QuietLantern.Backend.Config;

/// <summary>
/// Remote-configuration values and accepted app versions. First run seeds the accepted versions with the app's own
/// version and the configuration with the version list and the ads settings.
/// </summary>
public sealed class ConfigService(BackendDatabase database)
{
    /// <summary>Configuration key of the accepted app versions, joined by ",".</summary>
    public const string AcceptedVersionsKey = "currentVersionAndroid";

    /// <summary>Configuration key of the ads settings JSON.</summary>
    public const string AdsSettingsKey = "mobile_ads_android";

    /// <summary>The ads settings stored on first run.</summary>
    public const string DefaultAdsSettings =
        """{"LevelAllowADS":3,"timeIntersitialDefault":60,"timeIntersitialBonusPurchase":120,"firstTime":0,"countries":[]}""";

    /// <summary>Seeds the tables that are still empty; existing values are kept.</summary>
    public void Seed(string appVersion) => database.Write(store =>
    {
        if (Convert.ToInt64(store.Scalar("SELECT COUNT(*) FROM accepted_versions"), System.Globalization.CultureInfo.InvariantCulture) == 0)
            store.Run("INSERT INTO accepted_versions(version) VALUES ($v)", ("$v", appVersion));
        store.Run("INSERT OR IGNORE INTO config_values(key, value) VALUES ($k, $v)", ("$k", AcceptedVersionsKey), ("$v", appVersion));
        store.Run("INSERT OR IGNORE INTO config_values(key, value) VALUES ($k, $v)", ("$k", AdsSettingsKey), ("$v", DefaultAdsSettings));
        return true;
    });

    public IReadOnlyDictionary<string, string> Values() => database.Read(store =>
    {
        using var reader = store.Query("SELECT key, value FROM config_values ORDER BY key");
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        while (reader.Read()) values[reader.GetString(0)] = reader.GetString(1);
        return values;
    });

    public void SetValue(string key, string value) =>
        database.Write(store => store.Run("INSERT INTO config_values(key, value) VALUES ($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value", ("$k", key), ("$v", value)));

    /// <summary>Whether <paramref name="text"/> is a version: one to four dot-separated whole numbers, such as 1.0.1.</summary>
    public static bool IsVersion(string text)
    {
        var parts = text.Split('.');
        return text.Length <= 40 && parts.Length is >= 1 and <= 4 && parts.All(p => p.Length is >= 1 and <= 9 && p.All(char.IsAsciiDigit));
    }

    /// <summary>Accepts an app version; anything but dotted numbers is refused.</summary>
    public void AcceptVersion(string version)
    {
        if (!IsVersion(version)) throw new BackendException("InvalidVersion", "a version is dotted numbers such as 1.0.1");
        database.Write(store => store.Run("INSERT OR IGNORE INTO accepted_versions(version) VALUES ($v)", ("$v", version)));
    }

    public bool IsAccepted(string version) =>
        database.Read(store => store.Scalar("SELECT 1 FROM accepted_versions WHERE version = $v", ("$v", version)) != null);
}
