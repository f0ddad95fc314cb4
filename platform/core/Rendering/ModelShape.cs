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
    /// <summary>A triangular prism: base 1 × 1 at y = −0.5, ridge along Z at y = +0.5 over x = 0 (a gable roof).</summary>
    Wedge,
    /// <summary>Square base 1 × 1 at y = −0.5, apex at y = +0.5 (a hipped roof or spire).</summary>
    Pyramid,
}
