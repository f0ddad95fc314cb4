using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Services;

/// <summary>The look shared by the stand-in views of the services UI (the advert and the sandbox store).</summary>
internal static class StandInTheme
{
    public static readonly UiColor Gold = UiColor.FromHex("fadb80");
    public static readonly UiColor Soft = UiColor.FromHex("b8c0d6");

    /// <summary>The whole canvas, which every stand-in view covers.</summary>
    public static readonly Vector2 Screen = new(1080, 1920);

    /// <summary>A view's root over the whole canvas under a UI root.</summary>
    public static GameObject Root(Transform ui, string name) => UiFactory.Container(ui, name, Vector2.Zero, Screen).GameObject;
}
