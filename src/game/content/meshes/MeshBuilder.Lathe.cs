using System.Numerics;
using Platform;

namespace Game;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// Turns a profile about the y axis. The profile runs so that the surface's outside lies to its right in
    /// the (radius, y) plane: bottom to top on an outer wall, top to bottom on an inner one, outward on a
    /// bottom cap and inward on a top cap. Points on the axis close the surface there. Each segment gets its
    /// own ring of vertices (u around from 0 to 1 with a duplicated seam, v along the profile's length from
    /// <paramref name="v0"/> to <paramref name="v1"/>), coloured by the segment's start point.
    /// </summary>
    /// <param name="segments">Steps around; 3 or more.</param>
    public void Lathe(ReadOnlySpan<ProfilePoint> profile, int segments, float v0 = 0f, float v1 = 1f)
    {
        if (profile.Length < 2) throw new ArgumentException("A profile has two points or more", nameof(profile));
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        float total = 0f;
        for (int i = 1; i < profile.Length; i++) total += SegmentLength(profile[i - 1], profile[i]);
        if (total <= 0f) return;
        var tint = Tint;
        float run = 0f;
        for (int i = 0; i + 1 < profile.Length; i++)
        {
            var p = profile[i];
            var q = profile[i + 1];
            float len = SegmentLength(p, q);
            if (len <= 1e-7f) continue;
            var own = SegmentNormal(p, q);
            var np = p.Sharp || i == 0 ? own : Smooth(SegmentNormal(profile[i - 1], p), own);
            var nq = q.Sharp || i + 2 >= profile.Length ? own : Smooth(own, SegmentNormal(q, profile[i + 2]));
            float va = v0 + (v1 - v0) * run / total;
            run += len;
            float vb = v0 + (v1 - v0) * run / total;
            Tint = tint * p.Color;
            int ringA = Ring(p, np, va, segments);
            int ringB = Ring(q, nq, vb, segments);
            for (int j = 0; j < segments; j++)
            {
                QuadFacing(ringA + j, ringA + j + 1, ringB + j + 1, ringB + j);
            }
        }
        Tint = tint;
    }

    private int Ring(ProfilePoint p, Vector2 n, float v, int segments)
    {
        int first = VertexCount;
        for (int j = 0; j <= segments; j++)
        {
            float a = MathF.Tau * j / segments;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            // On the axis every column meets at one point; centre u in each column so the pole's texels line up.
            float u = p.Radius <= 1e-6f ? (j + 0.5f) / segments : (float)j / segments;
            Vertex(new Vector3(p.Radius * c, p.Y, p.Radius * s), new Vector3(n.X * c, n.Y, n.X * s), new Vector2(u, v));
        }
        return first;
    }

    private static float SegmentLength(ProfilePoint a, ProfilePoint b) =>
        MathF.Sqrt((b.Radius - a.Radius) * (b.Radius - a.Radius) + (b.Y - a.Y) * (b.Y - a.Y));

    /// <summary>The outward normal of a profile segment in (radius, y): its direction turned a right angle clockwise.</summary>
    private static Vector2 SegmentNormal(ProfilePoint a, ProfilePoint b)
    {
        var d = new Vector2(b.Radius - a.Radius, b.Y - a.Y);
        var n = new Vector2(d.Y, -d.X);
        float len = n.Length();
        return len > 1e-12f ? n / len : Vector2.UnitY;
    }

    private static Vector2 Smooth(Vector2 a, Vector2 b)
    {
        var s = a + b;
        float len = s.Length();
        return len > 1e-6f ? s / len : b;
    }
}
