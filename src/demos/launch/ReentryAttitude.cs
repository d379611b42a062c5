using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>Keeps a model's <see cref="axis"/> along its body's velocity, as a capsule leads with its heat shield. Main thread, every frame.</summary>
public sealed class ReentryAttitude : Component
{
    /// <summary>The model axis to point along the velocity, in the model's own axes.</summary>
    public Vector3 axis = Vector3.UnitZ;

    /// <summary>The body whose velocity sets the direction.</summary>
    public NBody? nbody;

    protected override void Frame()
    {
        var ov = Orbivant.Instance();
        if (ov is null || nbody is null) return;
        var from = ThrustCone.Unit(axis);
        var to = ThrustCone.Unit(ov.GetVelocity(nbody.SceneObject));
        // A body at rest (or no axis) has no direction to follow: the model keeps its attitude.
        if (from == Vector3.Zero || to == Vector3.Zero) return;
        Transform.Rotation = Rotations.FromTo(from, to);
    }
}
