namespace QuietLantern.Platform.Services;

/// <summary>One named event parameter: an integer or a text.</summary>
public readonly record struct AnalyticsParameter(string Name, long? Integer, string? Text)
{
    public static AnalyticsParameter Of(string name, long value) => new(name, value, null);
    public static AnalyticsParameter Of(string name, string value) => new(name, null, value);
}

/// <summary>Named analytics events with parameters.</summary>
public interface IAnalytics
{
    /// <summary>Name of the standard application-open event.</summary>
    public const string AppOpenEvent = "app_open";

    void LogEvent(string name, params AnalyticsParameter[] parameters);
}
