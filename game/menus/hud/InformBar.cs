using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The name-and-level bar over a squad while it is dragged. The unit bars fill it.</summary>
public partial class InformBar : Behaviour
{
    // The unit bars fill this: the level the bar shows (pips up to 5, a badge above).
    public virtual void ShowFollowLevel(int level) { }
}
