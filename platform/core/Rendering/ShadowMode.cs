namespace QuietLantern.Platform;

/// <summary>How models cast shadows: a shadow map from the sun, a soft blob under each model, or none.</summary>
public enum ShadowMode
{
    Blob,
    Map,
    Off,
}
