using System.Collections;
using QuietLantern.Platform;

namespace TavrinMobileAds;

/// <summary>
/// The store page, the makers' social and developer pages, the rating prompt and screenshot sharing; a child of the
/// services root. The operations are declared here for the facade; the settings panel's work fills their bodies.
/// </summary>
public sealed class CommunityController : Behaviour
{
    /// <summary>This app's store page.</summary>
    public string url = "";

    /// <summary>Stores "Rate" = 1 and shows the rating prompt (to be filled).</summary>
    public void RateGame() { }

    /// <summary>Starts the screenshot-share routine on this component.</summary>
    public void ShareGame() => StartRoutine(TakeSSAndShare());

    /// <summary>Captures the screen and opens the share sheet with it (to be filled).</summary>
    public IEnumerator TakeSSAndShare()
    {
        yield break;
    }

    /// <summary>Opens <see cref="url"/> (to be filled).</summary>
    public void OpenStoreGame() { }

    /// <summary>Opens the makers' developer page on the store (to be filled).</summary>
    public void OpenMoreGames() { }

    /// <summary>Opens the makers' first social page (to be filled).</summary>
    public void OpenSocialPage1() { }

    /// <summary>Opens the makers' second social page (to be filled).</summary>
    public void OpenSocialPage2() { }

    /// <summary>Opens the website, whose address is empty: nothing opens.</summary>
    public void VisitGame() { }
}
