using System.Numerics;

namespace Platform;

public sealed partial class PhysicsWorld
{
    private readonly List<RigidBody> sideScratch = new();

    /// <summary>A joint with a zero limit carries load from the first step on, so it breaks before the step.</summary>
    private void BreakZeroLimitJoints()
    {
        for (int i = joints.Count - 1; i >= 0; i--)
        {
            var j = joints[i];
            if (j.BreakForce <= 0f || j.BreakTorque <= 0f) Break(j, j.BreakForce <= 0f ? j.BreakForce : j.BreakTorque);
        }
    }

    private void Break(FixedJoint j, float limit)
    {
        j.IsBroken = true;
        Unregister(j);
        if (j.Body?.state.Group is { } g) g.NeedsRebuild = true;
        brokenJoints.Add((j, limit));
    }

    /// <summary>
    /// The force and torque each finite joint carried in this step: what the connected side (the members
    /// reached from the connected body without this joint) needed beyond its own applied forces and gravity
    /// to move as it did, torque taken about this joint's body's centre. Contacts on that side count as
    /// applied forces they are not, so a joint of a body resting on the ground reads high; joints inside a
    /// closed loop of joints read zero. A joint whose load exceeds a limit breaks.
    /// </summary>
    private void EstimateJointLoads(float dt)
    {
        for (int i = joints.Count - 1; i >= 0; i--)
        {
            var j = joints[i];
            if (float.IsPositiveInfinity(j.BreakForce) && float.IsPositiveInfinity(j.BreakTorque)) continue;
            var a = j.Body;
            var b = j.ConnectedBody;
            if (a?.state.Group is not { IsSimulated: true, Kinematic: false } g || b is null || b.state.Group != g) continue;
            CollectSide(j, b);
            if (sideScratch.Contains(a))
            {
                j.CurrentForce = Vector3.Zero;
                j.CurrentTorque = Vector3.Zero;
                continue;
            }
            Vector3 force = default, torque = default;
            var pivot = WorldCenter(g, a);
            foreach (var m in sideScratch)
            {
                var c = WorldCenter(g, m);
                var acc = (g.PointVelocity(c) - g.PrePointVelocity(c)) / dt;
                var external = m.state.LastForce + (m.UseGravity ? gravity * m.Mass : default);
                var need = m.Mass * acc - external;
                force += need;
                torque += Vector3.Cross(c - pivot, need);
            }
            j.CurrentForce = -force;
            j.CurrentTorque = -torque;
            float f = force.Length(), t = torque.Length();
            if (f > j.BreakForce) Break(j, j.BreakForce);
            else if (t > j.BreakTorque) Break(j, j.BreakTorque);
        }
    }

    private void CollectSide(FixedJoint cut, RigidBody start)
    {
        sideScratch.Clear();
        sideScratch.Add(start);
        for (int k = 0; k < sideScratch.Count; k++)
        {
            var m = sideScratch[k];
            foreach (var j in joints)
            {
                if (j == cut || j.IsBroken) continue;
                RigidBody? next = j.Body == m ? j.ConnectedBody : j.ConnectedBody == m ? j.Body : null;
                if (next is not null && next.state.Registered && !sideScratch.Contains(next)) sideScratch.Add(next);
            }
        }
    }
}
