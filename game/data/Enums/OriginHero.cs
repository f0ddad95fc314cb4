/*
 * Numbers sixteen hero origins from 0 to 15 explicitly, so reordering the members leaves their
 * values unchanged.
 */
namespace QuietLantern.Game.Data;

/// <summary>The origin of a hero.</summary>
public enum OriginHero
{
    Macedonia = 0,
    Carthagian = 1,
    Palmyryan = 2,
    Babylonian = 3,
    Choson = 4,
    Persian = 5,
    Assyrian = 6,
    Roman = 7,
    Greek = 8,
    Mioan = 9,
    Sumerian = 10,
    Shang = 11,
    Yamato = 12,
    Egyptian = 13,
    Phoenician = 14,
    Hittile = 15,
}
