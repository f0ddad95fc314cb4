using System.Numerics;

namespace QuietLantern.Platform.Nav;

/// <summary>
/// The two-dimensional linear programs of reciprocal velocity obstacles: the velocity nearest the preferred one inside
/// a speed circle and a set of half-planes, and, when they leave nothing, the velocity that violates them least.
/// </summary>
internal static class VelocityProgram
{
    private const float Epsilon = 1e-5f;

    public static float Det(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Solves over lines[0..count) with speed limit <paramref name="radius"/>; returns count on success or the index of
    /// the first line that could not be met (the result then holds the best velocity before it).
    /// </summary>
    public static int Solve(ReadOnlySpan<OrcaLine> lines, float radius, Vector2 preferred, bool directionOnly, ref Vector2 result)
    {
        if (directionOnly) result = preferred * radius;
        else if (preferred.LengthSquared() > radius * radius) result = Vector2.Normalize(preferred) * radius;
        else result = preferred;

        for (int i = 0; i < lines.Length; i++)
        {
            if (Det(lines[i].Direction, lines[i].Point - result) <= 0f) continue;
            var before = result;
            if (!SolveOnLine(lines, i, radius, preferred, directionOnly, ref result))
            {
                result = before;
                return i;
            }
        }
        return lines.Length;
    }

    /// <summary>
    /// When lines[begin] and later could not all be met: keeps the first <paramref name="fixedCount"/> lines (static
    /// obstacles) hard and minimises the largest violation of the others.
    /// </summary>
    public static void SolveLeastViolation(ReadOnlySpan<OrcaLine> lines, int fixedCount, int begin, float radius, Span<OrcaLine> scratch, ref Vector2 result)
    {
        float distance = 0f;
        for (int i = begin; i < lines.Length; i++)
        {
            var line = lines[i];
            if (Det(line.Direction, line.Point - result) <= distance) continue;

            int count = fixedCount;
            lines[..fixedCount].CopyTo(scratch);
            for (int j = fixedCount; j < i; j++)
            {
                var other = lines[j];
                OrcaLine projected;
                float determinant = Det(line.Direction, other.Direction);
                if (MathF.Abs(determinant) <= Epsilon)
                {
                    // Parallel lines pointing the same way add nothing; opposite ones meet half way.
                    if (Vector2.Dot(line.Direction, other.Direction) > 0f) continue;
                    projected.Point = 0.5f * (line.Point + other.Point);
                }
                else
                {
                    projected.Point = line.Point + Det(other.Direction, line.Point - other.Point) / determinant * line.Direction;
                }
                projected.Direction = Vector2.Normalize(other.Direction - line.Direction);
                scratch[count++] = projected;
            }

            var before = result;
            var inward = new Vector2(-line.Direction.Y, line.Direction.X);
            if (Solve(scratch[..count], radius, inward, true, ref result) < count) result = before;
            distance = Det(line.Direction, line.Point - result);
        }
    }

    private static bool SolveOnLine(ReadOnlySpan<OrcaLine> lines, int index, float radius, Vector2 preferred, bool directionOnly, ref Vector2 result)
    {
        var line = lines[index];
        float dot = Vector2.Dot(line.Point, line.Direction);
        float discriminant = dot * dot + radius * radius - line.Point.LengthSquared();
        if (discriminant < 0f) return false; // the line misses the speed circle

        float root = MathF.Sqrt(discriminant);
        float tLeft = -dot - root;
        float tRight = -dot + root;
        for (int i = 0; i < index; i++)
        {
            float denominator = Det(line.Direction, lines[i].Direction);
            float numerator = Det(lines[i].Direction, line.Point - lines[i].Point);
            if (MathF.Abs(denominator) <= Epsilon)
            {
                if (numerator < 0f) return false;
                continue;
            }
            float t = numerator / denominator;
            if (denominator >= 0f) tRight = MathF.Min(tRight, t);
            else tLeft = MathF.Max(tLeft, t);
            if (tLeft > tRight) return false;
        }

        if (directionOnly)
        {
            result = line.Point + (Vector2.Dot(preferred, line.Direction) > 0f ? tRight : tLeft) * line.Direction;
        }
        else
        {
            float t = Math.Clamp(Vector2.Dot(line.Direction, preferred - line.Point), tLeft, tRight);
            result = line.Point + t * line.Direction;
        }
        return true;
    }
}
