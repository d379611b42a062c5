using System.Numerics;

namespace Platform;

/// <summary>
/// The six planes of a camera's view volume (left, right, bottom, top, near, far), normals pointing inwards,
/// taken from a row-vector view-projection matrix with OpenGL clip space. A value type: computing and testing
/// allocate nothing.
/// </summary>
public readonly struct Frustum
{
    private readonly Plane left, right, bottom, top, near, far;

    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        // Column j of a row-vector matrix gives clip coordinate j; a point is inside when
        // -w <= x, y, z <= w, so each plane is column 4 plus or minus column 1, 2 or 3.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Make(c4 + c1);
        right = Make(c4 - c1);
        bottom = Make(c4 + c2);
        top = Make(c4 - c2);
        near = Make(c4 + c3);
        far = Make(c4 - c3);
    }

    /// <summary>Whether the point is inside or on the volume.</summary>
    public bool Contains(Vector3 p) =>
        Side(left, p) >= 0f && Side(right, p) >= 0f && Side(bottom, p) >= 0f &&
        Side(top, p) >= 0f && Side(near, p) >= 0f && Side(far, p) >= 0f;

    /// <summary>False only when the box lies wholly outside one plane; a box near a corner of the volume may
    /// pass while not quite touching it, which only costs a draw.</summary>
    public bool Intersects(Bounds b) =>
        Reaches(left, b) && Reaches(right, b) && Reaches(bottom, b) && Reaches(top, b) && Reaches(near, b) && Reaches(far, b);

    private static Plane Make(Vector4 v)
    {
        float len = new Vector3(v.X, v.Y, v.Z).Length();
        return len > 0f ? new Plane(v.X / len, v.Y / len, v.Z / len, v.W / len) : new Plane(0f, 0f, 0f, 1f);
    }

    private static float Side(Plane p, Vector3 x) => Vector3.Dot(p.Normal, x) + p.D;

    private static bool Reaches(Plane p, Bounds b)
    {
        var n = p.Normal;
        float r = MathF.Abs(n.X) * b.Extents.X + MathF.Abs(n.Y) * b.Extents.Y + MathF.Abs(n.Z) * b.Extents.Z;
        return Side(p, b.Center) + r >= 0f;
    }
}
