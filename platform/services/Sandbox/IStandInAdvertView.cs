namespace QuietLantern.Platform.Services;

/// <summary>The overlay that plays the stand-in advert.</summary>
public interface IStandInAdvertView
{
    /// <summary>
    /// Plays the advert over every screen. <paramref name="rewarded"/> runs once the advert has been watched to its
    /// end (at most once), <paramref name="closed"/> when the player closes it, watched or not (exactly once).
    /// </summary>
    void Play(Action rewarded, Action closed);
}
