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
