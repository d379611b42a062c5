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
        var origin = Transform.Position;
        var right = Rotations.Rotate(Transform.Rotation, Vector3.UnitX);
        var up = Rotations.Rotate(Transform.Rotation, Vector3.UnitY);
        var dir = InPlane(right, up);
        float left = radius;
        for (int bounce = 0; bounce < 4 && left > 0f; bounce++)
        {
            if (!Physics.Raycast(origin, dir, out var hit, left)) return;
            if (hit.RigidBody is { } body)
            {
                body.AddForceAtPosition(power * Time.Delta * dir / probeCount, hit.Point);
                return;
            }
            left -= hit.Distance;
            // The normal's part in the plane decides which side the new ray may leave on.
            var normal = Vector3.Dot(hit.Normal, right) * right + Vector3.Dot(hit.Normal, up) * up;
            var turn = InPlane(right, up);
            if (Vector3.Dot(turn, normal) < 0f) turn = -turn;
            origin = hit.Point + hit.Normal * 0.01f;
            dir = turn;
        }
    }

    private static Vector3 InPlane(Vector3 right, Vector3 up)
    {
        float a = Rand.Range(0f, 2f * MathF.PI);
        return MathF.Cos(a) * right + MathF.Sin(a) * up;
    }
}
