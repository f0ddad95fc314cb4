using System.Text.Json;

namespace TavrinMobileAds;

/// <summary>The ads configuration: interstitial timing and per-country ad units (recorded; this game shows no interstitials).</summary>
public sealed class FileData
{
    public int LevelAllowADS;
    public int timeIntersitialDefault;
    public int timeIntersitialBonusPurchase;
    public int firstTime;
    public List<Country> countries = [];

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>Parses the JSON form; null for an empty text; throws <see cref="JsonException"/> when malformed.</summary>
    public static FileData? Parse(string json) =>
        string.IsNullOrWhiteSpace(json) ? null : JsonSerializer.Deserialize<FileData>(json, Options);
}

/// <summary>Ad units of one country.</summary>
public sealed class Country
{
    public string code = "";
    public string banner = "";
    public string inter = "";
    public string reward = "";
    public string native = "";
}
