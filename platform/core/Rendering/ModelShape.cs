namespace QuietLantern.Platform;

/// <summary>The primitive shapes model parts are made of; each is a unit shape (1 × 1 × 1) centred on its origin.</summary>
public enum ModelShape
{
    Box,
    /// <summary>Axis along Y, diameter 1, height 1.</summary>
    Cylinder,
    Sphere,
    /// <summary>Axis along Y, base of diameter 1 at y = −0.5, tip at y = +0.5.</summary>
    Cone,
}
