namespace QuietLantern.Game;

/// <summary>
/// One named look of a side, given to a unit's or projectile's renderer: its colour and its trim colour (as
/// 0xRRGGBB); a unit also wears the side's own model parts (see <see cref="TeamLooks"/>).
/// </summary>
public sealed record TeamMaterial(string Name, uint Colour, uint Trim = 0xF0E6C8);
