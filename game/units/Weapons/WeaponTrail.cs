using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The streak behind a flying projectile; the renderer draws it from the positions since the last clear.</summary>
public sealed class WeaponTrail : Component
{
    /// <summary>Colour of the streak (0xRRGGBB).</summary>
    public uint colour = 0xFFFFFF;
    /// <summary>Seconds a point of the streak lasts.</summary>
    public float time = 0.25f;
    /// <summary>Bumped by each clear, so the renderer drops the old points.</summary>
    public int clears;

    public void Clear() => clears++;
}
