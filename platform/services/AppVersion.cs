namespace QuietLantern.Platform.Services;

/// <summary>The application's version text, which the version gate compares with the accepted versions.</summary>
public static class AppVersion
{
    public const string Current = "1.0.0";
}
