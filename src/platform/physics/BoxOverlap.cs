using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>
/// Exact separating-axis test of two box colliders' shapes: boxes under a linear map (rotation, scale, shear),
/// so parallelepipeds in the world. Three face normals of each and the nine cross products of their edges
/// decide it. Much cheaper than the engine's general convex test, which the overlap pass would otherwise run
/// for every pair of boxes whose world boxes meet. Stateless; any thread.
/// </summary>
internal static class BoxOverlap
{
    /// <summary>Gaps up to this (world units) are left to the engine, whose general test counts shapes that
    /// near as touching.</summary>
    private const float Borderline = 2e-4f;

    /// <summary>Cross products shorter than this (squared, relative to the edge lengths) come from parallel
    /// edges, whose axis the face normals already cover.</summary>
    private const float ParallelEpsilon = 1e-10f;

    /// <summary>False when either shape is not a box collider's, or the boxes are within a rounding error of
    /// touching; otherwise <paramref name="overlap"/> tells whether they meet.</summary>
    public static bool TryTest(RigidBodyShape a, RigidBodyShape b, out bool overlap)
    {
        overlap = false;
        if (!Axes(a, out var ca, out var a0, out var a1, out var a2) || !Axes(b, out var cb, out var b0, out var b1, out var b2)) return false;
        var p = new Pair(cb - ca, a0, a1, a2, b0, b1, b2);
        bool near = false;
        if (p.Apart(JVector.Cross(a1, a2), 0f, ref near) || p.Apart(JVector.Cross(a2, a0), 0f, ref near) || p.Apart(JVector.Cross(a0, a1), 0f, ref near)
            || p.Apart(JVector.Cross(b1, b2), 0f, ref near) || p.Apart(JVector.Cross(b2, b0), 0f, ref near) || p.Apart(JVector.Cross(b0, b1), 0f, ref near)
            || p.ApartEdges(a0, ref near) || p.ApartEdges(a1, ref near) || p.ApartEdges(a2, ref near))
        {
            return true;
        }
        overlap = true;
        return !near;
    }

    /// <summary>
    /// The separating-axis test with the contact the world reports for solid pairs: false when either shape is
    /// not a box collider's, or the boxes are within a rounding error of touching (the engine's general test
    /// decides those). Otherwise <paramref name="overlap"/> tells whether they meet, and when they do the
    /// axis of least penetration gives <paramref name="normal"/> (unit, from a towards b) and
    /// <paramref name="depth"/> (world units, at least 0): the shortest move that parts them, as the engine's
    /// own search finds it for any convex pair. <paramref name="point"/> lies in both boxes, about midway
    /// between the two surfaces where they overlap most.
    /// </summary>
    public static bool TryContact(RigidBodyShape a, RigidBodyShape b, out bool overlap, out JVector point, out JVector normal, out float depth)
    {
        overlap = false;
        point = normal = default;
        depth = 0f;
        if (!Axes(a, out var ca, out var a0, out var a1, out var a2) || !Axes(b, out var cb, out var b0, out var b1, out var b2)) return false;
        var p = new Pair(cb - ca, a0, a1, a2, b0, b1, b2);
        var best = new Least { Gap = float.NegativeInfinity };
        bool near = false;
        if (p.Apart(JVector.Cross(a1, a2), 0f, Side.FaceOfA, ref best, ref near) || p.Apart(JVector.Cross(a2, a0), 0f, Side.FaceOfA, ref best, ref near)
            || p.Apart(JVector.Cross(a0, a1), 0f, Side.FaceOfA, ref best, ref near)
            || p.Apart(JVector.Cross(b1, b2), 0f, Side.FaceOfB, ref best, ref near) || p.Apart(JVector.Cross(b2, b0), 0f, Side.FaceOfB, ref best, ref near)
            || p.Apart(JVector.Cross(b0, b1), 0f, Side.FaceOfB, ref best, ref near)
            || p.ApartEdges(a0, ref best, ref near) || p.ApartEdges(a1, ref best, ref near) || p.ApartEdges(a2, ref best, ref near))
        {
            return true;
        }
        if (near || float.IsNegativeInfinity(best.Gap)) return false;
        overlap = true;
        normal = best.Axis;
        depth = -best.Gap;
        // The corner of a furthest along the normal, and the corner of b furthest against it.
        var deepA = ca + Toward(a0, normal) + Toward(a1, normal) + Toward(a2, normal);
        var deepB = cb - Toward(b0, normal) - Toward(b1, normal) - Toward(b2, normal);
        var x = best.Side switch
        {
            Side.FaceOfA => deepB + normal * (0.5f * depth),
            Side.FaceOfB => deepA - normal * (0.5f * depth),
            // The two supporting edges, each from its midpoint (the edge itself lies across the normal).
            _ => Between(deepA - Toward(best.EdgeA, normal), best.EdgeA, deepB + Toward(best.EdgeB, normal), best.EdgeB),
        };
        // That corner can lie beside the other box's face (a box hanging over an edge): a few rounds of putting
        // the point into each box in turn bring it into their common part.
        for (int i = 0; i < 3; i++) x = Into(cb, b0, b1, b2, Into(ca, a0, a1, a2, x));
        point = x;
        return true;
    }

    /// <summary>Midway between the nearest points of two edges given by their midpoints and half edges.</summary>
    private static JVector Between(JVector pa, JVector u, JVector pb, JVector v)
    {
        var w = pa - pb;
        float a = JVector.Dot(u, u), b = JVector.Dot(u, v), c = JVector.Dot(v, v), d = JVector.Dot(u, w), e = JVector.Dot(v, w);
        float den = a * c - b * b;
        float s = den > 1e-12f * a * c ? Math.Clamp((b * e - c * d) / den, -1f, 1f) : 0f;
        float t = c > 0f ? Math.Clamp((b * s + e) / c, -1f, 1f) : 0f;
        s = a > 0f ? Math.Clamp((b * t - d) / a, -1f, 1f) : 0f;
        return (pa + u * s + pb + v * t) * 0.5f;
    }

    /// <summary>The point of the box (centre and half edges) nearest <paramref name="x"/> in the box's own
    /// coordinates, which for a box that is not sheared is the nearest point.</summary>
    private static JVector Into(JVector c, JVector e0, JVector e1, JVector e2, JVector x)
    {
        var r0 = JVector.Cross(e1, e2);
        float det = JVector.Dot(e0, r0);
        if (MathF.Abs(det) < 1e-20f) return x;
        var r1 = JVector.Cross(e2, e0);
        var r2 = JVector.Cross(e0, e1);
        var d = x - c;
        float u = Math.Clamp(JVector.Dot(r0, d) / det, -1f, 1f);
        float v = Math.Clamp(JVector.Dot(r1, d) / det, -1f, 1f);
        float w = Math.Clamp(JVector.Dot(r2, d) / det, -1f, 1f);
        return c + e0 * u + e1 * v + e2 * w;
    }

    /// <summary>The half edge turned to point along <paramref name="n"/>; nothing when it lies across it.</summary>
    private static JVector Toward(JVector halfEdge, JVector n)
    {
        float d = JVector.Dot(halfEdge, n);
        return d > 0f ? halfEdge : d < 0f ? -halfEdge : JVector.Zero;
    }

    private enum Side
    {
        FaceOfA,
        FaceOfB,
        Edges,
    }

    /// <summary>The axis with the largest gap so far (the least penetration), unit and turned from a towards b.</summary>
    private struct Least
    {
        public float Gap;
        public JVector Axis;
        public Side Side;

        /// <summary>For an edge-edge axis, the half edges of a and b whose cross product it is.</summary>
        public JVector EdgeA, EdgeB;
    }

    /// <summary>World centre and the three half-edge vectors of a box collider's shape.</summary>
    private static bool Axes(RigidBodyShape s, out JVector center, out JVector e0, out JVector e1, out JVector e2)
    {
        center = e0 = e1 = e2 = default;
        if (s is not TransformedShape { OriginalShape: BoxShape box } t || s.RigidBody is not { } body) return false;
        var h = box.Size * 0.5f;
        var m = t.Transformation;
        var q = body.Orientation;
        center = body.Position + JVector.Transform(t.Translation, q);
        e0 = JVector.Transform(JVector.Transform(new JVector(h.X, 0f, 0f), m), q);
        e1 = JVector.Transform(JVector.Transform(new JVector(0f, h.Y, 0f), m), q);
        e2 = JVector.Transform(JVector.Transform(new JVector(0f, 0f, h.Z), m), q);
        return true;
    }

    /// <summary>The offset between the centres and both boxes' half edges.</summary>
    private readonly struct Pair(JVector d, JVector a0, JVector a1, JVector a2, JVector b0, JVector b1, JVector b2)
    {
        public bool ApartEdges(JVector edge, ref bool near)
        {
            float e = edge.LengthSquared();
            return Apart(JVector.Cross(edge, b0), e * b0.LengthSquared(), ref near)
                || Apart(JVector.Cross(edge, b1), e * b1.LengthSquared(), ref near)
                || Apart(JVector.Cross(edge, b2), e * b2.LengthSquared(), ref near);
        }

        public bool ApartEdges(JVector edge, ref Least best, ref bool near)
        {
            float e = edge.LengthSquared();
            return ApartEdge(edge, b0, e, ref best, ref near) || ApartEdge(edge, b1, e, ref best, ref near) || ApartEdge(edge, b2, e, ref best, ref near);
        }

        private bool ApartEdge(JVector edge, JVector other, float edgeLength2, ref Least best, ref bool near)
        {
            var side = best.Side;
            float gap = best.Gap;
            if (Apart(JVector.Cross(edge, other), edgeLength2 * other.LengthSquared(), Side.Edges, ref best, ref near)) return true;
            if (best.Gap != gap || best.Side != side)
            {
                best.EdgeA = edge;
                best.EdgeB = other;
            }
            return false;
        }

        /// <summary><see cref="Apart(JVector, float, ref bool)"/>, keeping in <paramref name="best"/> the axis whose
        /// gap (per unit of axis length) is the largest.</summary>
        public bool Apart(JVector n, float scale, Side side, ref Least best, ref bool near)
        {
            float len2 = n.LengthSquared();
            if (len2 == 0f || len2 <= ParallelEpsilon * scale) return false;
            float ra = MathF.Abs(JVector.Dot(n, a0)) + MathF.Abs(JVector.Dot(n, a1)) + MathF.Abs(JVector.Dot(n, a2));
            float rb = MathF.Abs(JVector.Dot(n, b0)) + MathF.Abs(JVector.Dot(n, b1)) + MathF.Abs(JVector.Dot(n, b2));
            float along = JVector.Dot(n, d);
            float gap = MathF.Abs(along) - ra - rb;
            if (gap > 0f)
            {
                if (gap * gap > Borderline * Borderline * len2) return true;
                near = true;
                return false;
            }
            float len = MathF.Sqrt(len2);
            float unitGap = gap / len;
            if (unitGap > best.Gap)
            {
                best.Gap = unitGap;
                best.Axis = n * ((along < 0f ? -1f : 1f) / len);
                best.Side = side;
            }
            return false;
        }

        /// <summary>True when the projections on <paramref name="n"/> are more than <see cref="Borderline"/>
        /// apart; sets <paramref name="near"/> when they are apart by less. An axis from parallel edges
        /// (squared length below <paramref name="scale"/> times the epsilon) separates nothing.</summary>
        public bool Apart(JVector n, float scale, ref bool near)
        {
            float len2 = n.LengthSquared();
            if (len2 == 0f || len2 <= ParallelEpsilon * scale) return false;
            float ra = MathF.Abs(JVector.Dot(n, a0)) + MathF.Abs(JVector.Dot(n, a1)) + MathF.Abs(JVector.Dot(n, a2));
            float rb = MathF.Abs(JVector.Dot(n, b0)) + MathF.Abs(JVector.Dot(n, b1)) + MathF.Abs(JVector.Dot(n, b2));
            float gap = MathF.Abs(JVector.Dot(n, d)) - ra - rb;
            if (gap <= 0f) return false;
            if (gap * gap > Borderline * Borderline * len2) return true;
            near = true;
            return false;
        }
    }
}
