namespace QuietLantern.Game;

/// <summary>One named look of a side (its colour as 0xRRGGBB), given to a unit's or projectile's renderer.</summary>
public sealed record TeamMaterial(string Name, uint Colour);
