namespace Mechanics;

public partial class GravityState
{
    /// <summary>Adds <paramref name="moveBy"/> to every body's position (on-rails orbits are shifted by the engine).</summary>
    public void MoveAll(Vector3d moveBy)
    {
        for (int i = 0; i < numBodies; i++)
        {
            ref var s = ref nbodyStates[i];
            s.r_x += moveBy.x;
            s.r_y += moveBy.y;
            s.r_z += moveBy.z;
        }
    }

    /// <summary>Negates every body's velocity.</summary>
    public void ReverseVelocities()
    {
        for (int i = 0; i < numBodies; i++)
        {
            ref var s = ref nbodyStates[i];
            s.v_x = -s.v_x;
            s.v_y = -s.v_y;
            s.v_z = -s.v_z;
        }
    }

    /// <summary>Σ m·r / Σ m over the active bodies; zero when the mass is below 1e-9.</summary>
    public Vector3d ComputeCenterOfMass() => MassWeighted(false);

    /// <summary>Σ m·v / Σ m over the active bodies; zero when the mass is below 1e-9.</summary>
    public Vector3d ComputeCenterOfMassVelocity() => MassWeighted(true);

    private Vector3d MassWeighted(bool velocity)
    {
        double mass = 0, x = 0, y = 0, z = 0;
        for (int i = 0; i < numBodies; i++)
        {
            ref var s = ref nbodyStates[i];
            if (!s.isActive) continue;
            mass += s.m;
            x += s.m * (velocity ? s.v_x : s.r_x);
            y += s.m * (velocity ? s.v_y : s.r_y);
            z += s.m * (velocity ? s.v_z : s.r_z);
        }
        return mass < 1e-9 ? Vector3d.zero : new Vector3d(x / mass, y / mass, z / mass);
    }

    /// <summary>Shifts the world (through the engine) and every velocity so that the centre of mass lies at <paramref name="pos"/> moving with <paramref name="vel"/>.</summary>
    public void SetCenterOfMass(Orbivant ov, Vector3d pos, Vector3d vel)
    {
        var cm = ComputeCenterOfMass();
        var cmv = ComputeCenterOfMassVelocity();
        ov.MoveAll(pos - cm);
        var dv = vel - cmv;
        for (int i = 0; i < numBodies; i++)
        {
            ref var s = ref nbodyStates[i];
            s.v_x += dv.x;
            s.v_y += dv.y;
            s.v_z += dv.z;
        }
        AdjustParticleVelocities(dv);
    }

    /// <summary>Adds a velocity to every particle; implemented with the particles.</summary>
    partial void AdjustParticleVelocities(Vector3d dv);
}
