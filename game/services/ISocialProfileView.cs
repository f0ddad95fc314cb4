using QuietLantern.Platform.Services;

namespace Tavrin.Bridge;

/// <summary>
/// Where the signed-in social profile is shown (the menu controller registers itself here when it exists):
/// the player's name, the avatar picture and whether the account is connected.
/// </summary>
public interface ISocialProfileView
{
    void SetName(string name);
    void SetAvatar(SocialPicture? picture);
    void SetConnectFb(bool connected);
}

/// <summary>The social profile's picture: RGBA pixels, rows top to bottom, drawn from its lower left corner.</summary>
public sealed record SocialPicture(int Width, int Height, byte[] Rgba)
{
    /// <summary>The picture's rectangle (x, y, width, height) and its pivot, the lower left corner.</summary>
    public (int X, int Y, int Width, int Height) Rect => (0, 0, Width, Height);
    public (float X, float Y) Pivot => (0f, 0f);

    internal static SocialPicture? From(SocialGraphResult result) =>
        result.PictureRgba is { } rgba && result.PictureWidth > 0 && result.PictureHeight > 0 ? new SocialPicture(result.PictureWidth, result.PictureHeight, rgba) : null;
}
