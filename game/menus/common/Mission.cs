using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>A marker behaviour of the missions panel's objects; it has no behaviour of its own.</summary>
public sealed class Mission : Behaviour
{
}
