using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Platform;

/// <summary>One engine shape of a collider: which collider, which triangle of a mesh, and where it sits in
/// its group's frame (before the shift to the group's centre of mass).</summary>
internal sealed class ShapeInfo
{
    public ShapeInfo(Collider collider, RigidBodyShape shape, int triangle, Vector3 frameOffset)
    {
        Collider = collider;
        Shape = shape;
        Triangle = triangle;
        FrameOffset = frameOffset;
    }

    public Collider Collider { get; }

    public RigidBodyShape Shape { get; }

    /// <summary>Index of the triangle in the collider's mesh, or -1.</summary>
    public int Triangle { get; }

    /// <summary>Translation of the shape in the carrying frame; the group moves it by minus its centre of mass.</summary>
    public Vector3 FrameOffset { get; }
}
