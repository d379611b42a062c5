using System.Numerics;
using Platform;

namespace Mechanics;

public partial class Orbivant
{
    /// <summary>The body is registered and the engine owns a world state.</summary>
    private bool IsRegistered(NBody? nbody) => nbody?.engineRef is not null && worldState is not null;

    /// <summary>Physics position; zero for no body or an unregistered one.</summary>
    public Vector3 GetPhysicsPosition(NBody? nbody) => IsRegistered(nbody) ? worldState!.GetPhysicsPosition(nbody!) : Vector3.Zero;

    public Vector3d GetPositionDoubleV3(NBody? nbody) => IsRegistered(nbody) ? worldState!.GetPhysicsPositionDouble(nbody!) : Vector3d.zero;

    /// <summary>Writes the double-precision physics position into elements 0 to 2 of <paramref name="p"/>.</summary>
    public void GetPositionDouble(NBody nbody, ref double[] p)
    {
        var r = GetPositionDoubleV3(nbody);
        (p[0], p[1], p[2]) = (r.x, r.y, r.z);
    }

    /// <summary>Unit-system position: physics position / lengthScale.</summary>
    public Vector3 GetScenePosition(NBody nbody) => GetPhysicsPosition(nbody) / _lengthScale;

    /// <summary>Writes unit-system position (physics / lengthScale) and velocity (physics / velocityScale).</summary>
    public void GetPositionVelocityScaled(NBody nbody, ref double[] p, ref double[] v)
    {
        var r = GetPositionDoubleV3(nbody) / _lengthScale;
        var u = GetVelocityDoubleV3(nbody) / GravityScaler.velocityScale;
        (p[0], p[1], p[2]) = (r.x, r.y, r.z);
        (v[0], v[1], v[2]) = (u.x, u.y, u.z);
    }

    /// <summary>Sets the physics position; while paused the scene objects are placed at once.</summary>
    public void SetPositionDoubleV3(NBody nbody, Vector3d pos)
    {
        if (!HasWorld) return;
        var a = new[] { pos.x, pos.y, pos.z };
        worldState.SetPositionDouble(nbody, ref a);
        TrajectoryRestart();
        if (!evolve) UpdateSceneObjects();
    }

    public Vector3 GetVelocity(NBody nbody) => GetVelocityDoubleV3(nbody).ToVector3();

    /// <summary>The physics velocity of the object's body; an error and zero without one.</summary>
    public Vector3 GetVelocity(SceneObject o)
    {
        var nbody = o.GetComponent<NBody>();
        if (nbody is not null) return GetVelocity(nbody);
        MechLog.Error("No NBody found on " + o.Name + " cannot get velocity");
        return Vector3.Zero;
    }

    public Vector3d GetVelocityDoubleV3(NBody nbody) => IsRegistered(nbody) ? worldState!.GetVelocity3d(nbody) : Vector3d.zero;

    public void GetVelocityDouble(NBody nbody, ref double[] v)
    {
        var u = GetVelocityDoubleV3(nbody);
        (v[0], v[1], v[2]) = (u.x, u.y, u.z);
    }

    public void SetVelocity(NBody nbody, Vector3 velocity) => SetVelocityDoubleV3(nbody, new Vector3d(velocity));

    /// <summary>Sets the physics velocity (an on-rails body's orbit is re-seeded); flags the prediction.</summary>
    public void SetVelocityDoubleV3(NBody nbody, Vector3d velocity)
    {
        var a = new[] { velocity.x, velocity.y, velocity.z };
        SetVelocityDouble(nbody, ref a);
    }

    public void SetVelocityDouble(NBody nbody, ref double[] v)
    {
        if (!HasWorld) return;
        worldState.SetVelocityDouble(nbody, ref v);
        TrajectoryRestart();
    }

    /// <summary>Unit-system velocity: physics velocity / velocityScale.</summary>
    public Vector3 GetScaledVelocity(NBody nbody) => GetVelocity(nbody) / GravityScaler.velocityScale;

    public Vector3 GetScaledVelocity(SceneObject o)
    {
        var nbody = o.GetComponent<NBody>();
        if (nbody is not null) return GetScaledVelocity(nbody);
        MechLog.Error("No NBody found on " + o.Name + " cannot get velocity");
        return Vector3.Zero;
    }

    /// <summary>Sets physics position and velocity (single precision); flags the prediction, places the objects while paused.</summary>
    public void UpdatePositionAndVelocity(NBody? nbody, Vector3 pos, Vector3 vel)
    {
        if (nbody is null)
        {
            MechLog.Error("object to update has no NBody: ");
            return;
        }
        SetPositionDoubleV3(nbody, new Vector3d(pos));
        SetVelocity(nbody, vel);
        AfterStateWrite(nbody);
    }

    /// <summary>Sets physics position and velocity (double precision); an on-rails body gets a new orbit segment from them.</summary>
    public void UpdatePositionAndVelocity(NBody? nbody, Vector3d pos, Vector3d vel)
    {
        if (nbody is null)
        {
            MechLog.Error("object to update has no NBody: ");
            return;
        }
        worldState?.UpdatePositionAndVelocity(nbody, pos, vel);
        AfterStateWrite(nbody);
    }

    private void AfterStateWrite(NBody nbody)
    {
        TrajectoryRestart();
        nbody.UpdateVelocity();
        if (!evolve) UpdateSceneObjects();
    }

    /// <summary>Gives the body r and v as of physics time <paramref name="atTime"/>, brought to the present.</summary>
    public void ApplyPastChange(NBody nbody, double atTime, Vector3d r, Vector3d v)
    {
        worldState?.ApplyChangeAtTime(nbody, atTime, r, v);
        TrajectoryRestart();
    }

    /// <summary>The integrator's last acceleration of the object's body (physics units).</summary>
    public Vector3d GetAcceleration(SceneObject o)
    {
        var nbody = o.GetComponent<NBody>();
        if (nbody?.engineRef is null || worldState?.integrator is null)
        {
            MechLog.Error("GetAcceleration: no registered NBody on " + o.Name);
            return Vector3d.zero;
        }
        return worldState.integrator.GetAccelerationForIndex(nbody.engineRef.index);
    }

    /// <summary>The acceleration in unit-system units.</summary>
    public Vector3 GetAccelerationScaled(SceneObject o) =>
        GravityScaler.ScaleAcceleration(GetAcceleration(o).ToVector3(), _lengthScale, _timeScale);

    public float GetVelocityScale() => GravityScaler.velocityScale;
}
