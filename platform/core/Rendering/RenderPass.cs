namespace QuietLantern.Platform;

/// <summary>How a gathered part is drawn: solid, alpha-blended over the solid ones, or unlit and added (light).</summary>
public enum RenderPass
{
    Opaque,
    Blended,
    Glow,
}
