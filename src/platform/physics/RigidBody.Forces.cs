using System.Numerics;

namespace Platform;

public sealed partial class RigidBody
{
    /// <summary>Pushes the body's centre of mass with a world-space vector; it acts during the next fixed step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force) || isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: state.Force += force; break;
            case ForceMode.Acceleration: state.Force += force * mass; break;
            case ForceMode.Impulse: state.Impulse += force; break;
            default: state.Impulse += force * mass; break;
        }
    }

    /// <summary><see cref="AddForce(Vector3, ForceMode)"/> with the vector in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Transform.Rotation.Rotate(force), mode);

    /// <summary>A world-space force at a world point: also turns the body about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force) || !IsFinite(position) || isKinematic) return;
        AddForce(force, mode);
        var moment = Vector3.Cross(position - WorldCenterOfMass, force);
        switch (mode)
        {
            case ForceMode.Force: state.Torque += moment; break;
            case ForceMode.Acceleration: state.Torque += moment * mass; break;
            case ForceMode.Impulse: state.AngularImpulse += moment; break;
            default: state.AngularImpulse += moment * mass; break;
        }
    }

    /// <summary>
    /// A push away from <paramref name="center"/> that fades linearly to zero at <paramref name="radius"/>
    /// (0: no fade), applied at the body's centre of mass with an extra upward part
    /// <paramref name="upwards"/> (in units of the push). Bodies farther than the radius are not touched.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float upwards = 0f, ForceMode mode = ForceMode.Force)
    {
        var c = WorldCenterOfMass;
        var d = c - center;
        float dist = d.Length();
        if (radius > 0f && dist > radius) return;
        var dir = dist > 1e-6f ? d / dist : Vector3.UnitY;
        dir = Vector3.Normalize(dir + Vector3.UnitY * upwards);
        float scale = radius > 0f ? 1f - dist / radius : 1f;
        AddForce(dir * force * scale, mode);
    }

    /// <summary>
    /// Turns the body with a world-space torque (newton-metres for <see cref="ForceMode.Force"/>); acceleration
    /// and velocity-change modes give an angular acceleration or angular velocity change in radians, whatever
    /// the body's inertia.
    /// </summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(torque) || isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: state.Torque += torque; break;
            case ForceMode.Acceleration: state.Torque += ScaleByInertia(torque); break;
            case ForceMode.Impulse: state.AngularImpulse += torque; break;
            default: state.AngularImpulse += ScaleByInertia(torque); break;
        }
    }

    /// <summary><see cref="AddTorque"/> with the vector in the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Transform.Rotation.Rotate(torque), mode);

    /// <summary>The compound's inertia applied to a world-space angular rate: the torque that gives that rate.</summary>
    private Vector3 ScaleByInertia(Vector3 rate)
    {
        if (state.Group is { IsSimulated: true } g) return g.ApplyInertia(rate);
        var q = Transform.Rotation;
        var local = Quaternion.Conjugate(q).Rotate(rate);
        return q.Rotate(local * InertiaTensor);
    }
}
