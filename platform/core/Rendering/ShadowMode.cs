namespace QuietLantern.Platform;

/// <summary>How models cast shadows: a soft blob under each model, a shadow map from the sun, or none.</summary>
public enum ShadowMode
{
    Blob,
    Map,
    Off,
}

/// <summary>The setting render.shadows: "blob" (the default), "map" or "off".</summary>
public static class ShadowModes
{
    public const string SettingKey = "render.shadows";

    /// <summary>The mode a setting's text names; an unknown text is logged and gives blob shadows.</summary>
    public static ShadowMode FromSetting(string text)
    {
        switch (text.Trim().ToLowerInvariant())
        {
            case "blob": case "": return ShadowMode.Blob;
            case "map": return ShadowMode.Map;
            case "off": return ShadowMode.Off;
            default:
                Log.Warning($"setting {SettingKey}={text} is not map, blob or off; blob shadows are used");
                return ShadowMode.Blob;
        }
    }
}
