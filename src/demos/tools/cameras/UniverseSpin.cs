using System.Numerics;
using Platform;

namespace Demos;

/// <summary>
/// A scene root that W, S, A and D turn about its own axes and "=" and "-" scale (all held), within
/// [<see cref="minZoom"/>, <see cref="maxZoom"/>]; a <see cref="LineScaler"/> on the same object follows the scale.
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

    protected override void Start() => lineScaler = GetComponent<LineScaler>();

    protected override void Frame()
    {
        float z0 = zoomSize;
        if (Input.GetKey(Key.W)) Turn(Vector3.UnitX, spinRate);
        else if (Input.GetKey(Key.S)) Turn(Vector3.UnitX, -spinRate);
        else if (Input.GetKey(Key.D)) Turn(Vector3.UnitY, spinRate);
        else if (Input.GetKey(Key.A)) Turn(Vector3.UnitY, -spinRate);
        else if (Input.GetKey(Key.Equals)) zoomSize += zoomStep;
        else if (Input.GetKey(Key.Minus)) zoomSize -= zoomStep;
        if (zoomSize == z0) return;
        zoomSize = Math.Clamp(zoomSize, minZoom, maxZoom);
        Transform.LocalScale = new Vector3(zoomSize);
        lineScaler?.SetZoom(zoomSize);
    }

    private void Turn(Vector3 ownAxis, float degrees) =>
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Rotations.AngleAxis(degrees, ownAxis));
}
