using System.Numerics;
using Platform;

namespace Demos;

/// <summary>
/// Turns its object each frame, after the cameras have moved, so that its +y axis points at the main camera: with
/// <see cref="SphereMesh.Cap"/> a plain sphere shows its finely ringed half to the viewer. Only for surfaces of
/// one colour, whose turn does not show. Main thread.
/// </summary>
public sealed class FaceCamera : Component
{
    public override int ExecutionOrder => 200;

    protected override void LateFrame()
    {
        if (Camera.Main is not { } cam) return;
        var to = cam.Transform.Position - Transform.Position;
        if (to.LengthSquared() < 1e-12f) return;
        Transform.Rotation = Rotations.FromTo(Vector3.UnitY, Vector3.Normalize(to));
    }
}
