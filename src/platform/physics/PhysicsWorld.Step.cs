using System.Numerics;

namespace Platform;

public sealed partial class PhysicsWorld
{
    private bool stepping;

    /// <summary>One fixed step of <paramref name="dt"/> seconds: joints with a zero limit break, constant forces
    /// act, forces, gravity and drag change the velocities, the engine moves the bodies and resolves contacts,
    /// transforms are written, then contact, trigger and joint-break events go out.</summary>
    internal void Step(float dt)
    {
        if (stepping || dt <= 0f) return;
        stepping = true;
        try
        {
            StepCount++;
            BreakZeroLimitJoints();
            PrepareStep(dt);
            for (int i = 0; i < constantForces.Count; i++) constantForces[i].Apply();
            int iterations = Math.Max(SolverIterations, BodyIterations());
            if (world.SolverIterations.solver != iterations) world.SolverIterations = (iterations, world.SolverIterations.relaxation);
            foreach (var g in awakeGroups)
            {
                if (g.MassDirty) g.RecomputeMass();
                g.PreVelocity = g.LinearVelocity;
                g.PreAngularVelocity = g.AngularVelocity;
                g.PreCenter = g.Center;
                if (g.Kinematic) DriveKinematic(g, dt);
                else Integrate(g, dt);
            }
            world.Step(dt, false);
            // A kinematic compound moves only when driven; the others kept the zero velocities set before the step.
            foreach (var g in awakeGroups)
            {
                if (!g.Kinematic || !g.DrivenThisStep) continue;
                g.SetFramePose(g.DriveOrigin, g.DriveRotation);
                g.LinearVelocity = Vector3.Zero;
                g.AngularVelocity = Vector3.Zero;
            }
            WriteTransforms();
            foreach (var g in awakeGroups) g.DrivenThisStep = false;
            DetectContacts();
            EstimateJointLoads(dt);
            FallAsleep();
        }
        finally
        {
            stepping = false;
        }
        DeliverEvents();
    }

    /// <summary>Velocity change of a dynamic compound from its members' forces, impulses and gravity, then drag and constraints.</summary>
    private void Integrate(BodyGroup g, float dt)
    {
        var c = g.Center;
        Vector3 force = default, torque = default, impulse = default, angularImpulse = default;
        foreach (var m in g.Members)
        {
            var s = m.state;
            var f = s.Force;
            if (m.UseGravity) f += gravity * m.Mass;
            var arm = WorldCenter(g, m) - c;
            force += f;
            torque += s.Torque + Vector3.Cross(arm, f);
            impulse += s.Impulse;
            angularImpulse += s.AngularImpulse + Vector3.Cross(arm, s.Impulse);
            s.LastForce = s.Force;
            ClearAccumulators(m);
            if (MoveTarget(m, out var origin, out var rot))
            {
                g.SetFramePose(origin, rot);
                s.MovePosition = null;
                s.MoveRotation = null;
                c = g.Center;
                foreach (var col in g.Colliders) MarkMoved(col);
            }
        }
        var v = g.LinearVelocity + (force * dt + impulse) / g.Mass;
        var w = g.AngularVelocity + g.ApplyInverseInertia(torque * dt + angularImpulse);
        v *= MathF.Max(0f, 1f - g.LinearDrag * dt);
        w *= MathF.Max(0f, 1f - g.AngularDrag * dt);
        var k = g.Constraints;
        if ((k & BodyConstraints.FreezePositionX) != 0) v.X = 0f;
        if ((k & BodyConstraints.FreezePositionY) != 0) v.Y = 0f;
        if ((k & BodyConstraints.FreezePositionZ) != 0) v.Z = 0f;
        if ((k & BodyConstraints.FreezeRotationX) != 0) w.X = 0f;
        if ((k & BodyConstraints.FreezeRotationY) != 0) w.Y = 0f;
        if ((k & BodyConstraints.FreezeRotationZ) != 0) w.Z = 0f;
        g.LinearVelocity = v;
        g.AngularVelocity = w;
    }

    /// <summary>A kinematic compound sweeps to its driver's move target during the step, pushing what is in the
    /// way, and lands there exactly; without a target it stays.</summary>
    private static void DriveKinematic(BodyGroup g, float dt)
    {
        foreach (var m in g.Members) ClearAccumulators(m);
        if (g.LinearVelocity != Vector3.Zero) g.LinearVelocity = Vector3.Zero;
        if (g.AngularVelocity != Vector3.Zero) g.AngularVelocity = Vector3.Zero;
        if (g.Driver is not { } k) return;
        var s = k.state;
        if (!MoveTarget(k, out var origin, out var rot)) return;
        s.MovePosition = null;
        s.MoveRotation = null;
        g.DriveOrigin = origin;
        g.DriveRotation = rot;
        g.DrivenThisStep = true;
        var target = origin + rot.Rotate(g.ComLocal);
        g.LinearVelocity = (target - g.Center) / dt;
        var dq = Quaternion.Normalize(rot * Quaternion.Conjugate(g.Rotation));
        if (dq.W < 0f) dq = -dq;
        var axis = new Vector3(dq.X, dq.Y, dq.Z);
        float sin = axis.Length();
        if (sin > 1e-7f) g.AngularVelocity = axis / sin * (2f * MathF.Atan2(sin, dq.W) / dt);
        foreach (var c in g.Colliders) c.state.Moved = true;
    }

    private int bodyIterations;
    private bool bodyIterationsDirty = true;

    /// <summary>The most solver iterations any registered body asks for, counted again after a change.</summary>
    private int BodyIterations()
    {
        if (!bodyIterationsDirty) return bodyIterations;
        bodyIterationsDirty = false;
        bodyIterations = 0;
        foreach (var b in bodies) bodyIterations = Math.Max(bodyIterations, b.SolverIterations);
        return bodyIterations;
    }

    internal void OnSolverIterationsChanged() => bodyIterationsDirty = true;

    private static void ClearAccumulators(RigidBody m)
    {
        m.state.Force = default;
        m.state.Torque = default;
        m.state.Impulse = default;
        m.state.AngularImpulse = default;
    }
}
