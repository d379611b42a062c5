using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// A scene root that W, S, A and D turn about its own axes and "=" and "-" scale (all held), within
/// [<see cref="minZoom"/>, <see cref="maxZoom"/>]; a <see cref="LineScaler"/> on the same object follows the scale.
/// It runs before the other frame callbacks, so that the orbit predictors draw with the new turn in the same frame,
/// and it redraws the orbit renderers (which draw in the fixed step) at once: the lines stay under their bodies.
/// Trails start again after each change.
/// </summary>
public sealed class UniverseSpin : Component
{
    /// <summary>Degrees per frame.</summary>
    public float spinRate = 1f;

    public float zoomSize = 1f, minZoom = 0.001f, maxZoom = 1f;

    /// <summary>Scale change per frame of a held key.</summary>
    public float zoomStep = 0.02f;

    [NotCopied]
    private LineScaler? lineScaler;

    public override int ExecutionOrder => -100;

    protected override void Start() => lineScaler = GetComponent<LineScaler>();

    protected override void Frame()
    {
        float z0 = zoomSize;
        var turn0 = Transform.LocalRotation;
        if (Input.GetKey(Key.W)) Turn(Vector3.UnitX, spinRate);
        else if (Input.GetKey(Key.S)) Turn(Vector3.UnitX, -spinRate);
        else if (Input.GetKey(Key.D)) Turn(Vector3.UnitY, spinRate);
        else if (Input.GetKey(Key.A)) Turn(Vector3.UnitY, -spinRate);
        else if (Input.GetKey(Key.Equals)) zoomSize += zoomStep;
        else if (Input.GetKey(Key.Minus)) zoomSize -= zoomStep;
        if (zoomSize != z0)
        {
            zoomSize = Math.Clamp(zoomSize, minZoom, maxZoom);
            Transform.LocalScale = new Vector3(zoomSize);
            lineScaler?.SetZoom(zoomSize);
        }
        if (zoomSize == z0 && Transform.LocalRotation == turn0) return;
        foreach (var r in SceneObject.FindAll<OrbitRenderer>()) r.Redraw();
        // Trails hold world points of the old turn and scale: kept, they would streak away from their bodies.
        foreach (var t in SceneObject.FindAll<Trail>()) t.Clear();
    }

    private void Turn(Vector3 ownAxis, float degrees) =>
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Rotations.AngleAxis(degrees, ownAxis));
}
