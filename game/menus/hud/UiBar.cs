using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The bars that follow units: the squad information bar of deployment and the health bars. The unit bars fill it.</summary>
public partial class UiBar
{
    // The unit bars fill this: a squad's name-and-level bar over a target; none is shown until then.
    public virtual InformBar? ShowInformBar(Transform target, int level, string nameSoldier, Vector3 vectorbonus, float timeHide) => null;
}
