using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// One burst of particles an effect throws out each time it is shown: how many, of which shape and pass, how fast
/// (between two speeds, outwards, plus a lift upwards), how long each lives and how it shrinks or grows, the colour it
/// starts and ends with (alpha included), gravity, drag, whether it lands on the ground, how fast it tumbles, and how
/// far from the centre it starts.
/// </summary>
public sealed record ParticleBurst(int Count, ModelShape Shape, RenderPass Pass, Vector2 Speed, float Up, Vector2 Life,
    Vector2 Size, Vector4 From, Vector4 To, float Gravity, float Drag, bool Lands, float Spin, float Spread);
