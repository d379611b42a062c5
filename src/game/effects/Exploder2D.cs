using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// An exploder for flat scenes: its push rays, and the rays they bounce into, stay in the plane of its
/// object's local x and y axes, so nothing is pushed out of that plane. The collider steps are the same
/// as in three dimensions (the scene's colliders are solid bodies either way). Game time; main thread.
/// </summary>
public class Exploder2D : Exploder
{
    protected override void shootFromCurrentPosition()
    {
        var (right, up) = Plane();
        ShootRay(Transform.Position, InPlane(right, up));
    }

    /// <summary>Random in the plane, on the side the normal's part in the plane points to.</summary>
    protected override Vector3 BounceDirection(Vector3 normal)
    {
        var (right, up) = Plane();
        var inPlane = Vector3.Dot(normal, right) * right + Vector3.Dot(normal, up) * up;
        var turn = InPlane(right, up);
        return Vector3.Dot(turn, inPlane) < 0f ? -turn : turn;
    }

    /// <summary>The object's local x and y axes in the world.</summary>
    private (Vector3 Right, Vector3 Up) Plane() =>
        (Rotations.Rotate(Transform.Rotation, Vector3.UnitX), Rotations.Rotate(Transform.Rotation, Vector3.UnitY));

    private static Vector3 InPlane(Vector3 right, Vector3 up)
    {
        float a = Rand.Range(0f, 2f * MathF.PI);
        return MathF.Cos(a) * right + MathF.Sin(a) * up;
    }
}
