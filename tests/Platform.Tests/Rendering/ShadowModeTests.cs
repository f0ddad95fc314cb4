/*
 * Checks how ShadowModes.FromSetting reads the shadow setting: blanks around a name and its case
 * are ignored, while an unknown name such as "soft" falls back to Blob and logs a warning that
 * names the setting.
 */
namespace QuietLantern.Platform.Tests.Rendering;

public class ShadowModeTests
{
    [Theory]
    [InlineData("blob", ShadowMode.Blob, false)]
    [InlineData(" MAP ", ShadowMode.Map, false)]
    [InlineData("off", ShadowMode.Off, false)]
    [InlineData("", ShadowMode.Blob, false)]
    [InlineData("soft", ShadowMode.Blob, true)]
    public void The_shadow_setting_names_a_mode_and_a_bad_one_is_logged(string text, ShadowMode mode, bool warned)
    {
        using var log = Log.Capture();
        Assert.Equal(mode, ShadowModes.FromSetting(text));
        Assert.Equal(warned, log.Texts(LogChannel.Warning).Any(t => t.Contains("render.shadows", StringComparison.Ordinal)));
    }
}
