using System.Numerics;

namespace QuietLantern.Platform.Nav;

/// <summary>
/// Finds every agent's nearest neighbours for one avoidance step: for agent i, up to <c>limits[i]</c> other agents
/// closer than <c>ranges[i]</c>, nearest first, an equal distance ordered by index. Agent i's list goes to
/// <c>neighbours[i * stride ..]</c> and its length to <c>counts[i]</c>. On entry the two may hold the previous step's
/// lists, or anything: a search may read them as a hint, never trusting them.
/// </summary>
internal interface INeighbourSearch
{
    void GatherAll(ReadOnlySpan<Vector2> positions, ReadOnlySpan<float> ranges, ReadOnlySpan<int> limits, int stride,
        Span<int> neighbours, Span<int> counts);
}
