using System.Numerics;
using Platform;

namespace Demos;

/// <summary>Holds its object on the line from <see cref="originObject"/> towards <see cref="target"/>, at a set distance. Main thread.</summary>
public sealed class OrbitLabel : Component
{
    public SceneObject? target;

    public SceneObject? originObject;

    /// <summary>Distance of the label from the origin object, scene units.</summary>
    public float distanceFromOrigin;

    /// <summary>Turn the label so that its +x axis runs along the line.</summary>
    public bool rotateToLine = true;

    protected override void Frame()
    {
        if (target is null || originObject is null) return;
        var d = target.Transform.Position - originObject.Transform.Position;
        float len = d.Length();
        var u = len > 1e-5f ? d / len : Vector3.Zero;
        Transform.Position = originObject.Transform.Position + u * distanceFromOrigin;
        if (rotateToLine) Transform.Rotation = Rotations.FromTo(Vector3.UnitX, u);
    }
}
