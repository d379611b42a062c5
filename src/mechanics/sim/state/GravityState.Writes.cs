namespace Mechanics;

public partial class GravityState
{
    /// <summary>Sets the body's physics position; a fixed-point orbit is told too.</summary>
    public void SetPositionDouble(NBody nbody, ref double[] position)
    {
        if (RefusedUnknown(nbody, out int i, out _, out var fb)) return;
        if (fb?.fixedOrbit is IFixedPointSeam point && !isCopy) point.SetPositionDouble(position);
        ref var s = ref nbodyStates[i];
        (s.r_x, s.r_y, s.r_z) = (position[0], position[1], position[2]);
        ReportStateChanged(nbody);
    }

    public void SetVelocity3d(NBody nbody, Vector3d velocity)
    {
        var a = new[] { velocity.x, velocity.y, velocity.z };
        SetVelocityDouble(nbody, ref a);
    }

    /// <summary>
    /// Sets the body's physics velocity. An on-rails body's orbit is re-seeded from its position and the new
    /// velocity at the massive clock; when its orbit sequence refuses the new segment nothing changes.
    /// </summary>
    public void SetVelocityDouble(NBody nbody, ref double[] velocity)
    {
        if (RefusedUnknown(nbody, out int i, out var type, out var fb)) return;
        ref var s = ref nbodyStates[i];
        var pos = new Vector3d(s.r_x, s.r_y, s.r_z);
        var vel = new Vector3d(velocity[0], velocity[1], velocity[2]);
        if (type == Orbivant.BodyType.FIXED && fb is not null)
        {
            if (!Reseed(nbody, fb, pos, vel)) return;
        }
        else
        {
            ReportStateChanged(nbody);
        }
        WriteRecord(i, pos, vel);
    }

    /// <summary>Writes position and velocity together (maneuvers, the engine); an on-rails body's orbit is re-seeded.</summary>
    public void UpdatePositionAndVelocity(NBody nbody, Vector3d pos, Vector3d vel)
    {
        if (RefusedUnknown(nbody, out int i, out var type, out var fb)) return;
        if (type == Orbivant.BodyType.FIXED && fb is not null)
        {
            if (!Reseed(nbody, fb, pos, vel)) return;
        }
        else
        {
            ReportStateChanged(nbody);
        }
        WriteRecord(i, pos, vel);
    }

    /// <summary>
    /// Re-seeds an on-rails orbit from an absolute state at the massive clock: a new active segment of the orbit
    /// sequence, else the conic orbit re-based. False when the sequence refused the segment. A copy leaves the
    /// shared orbit components alone and gives the body a private conic instead.
    /// </summary>
    private bool Reseed(NBody nbody, Orbivant.FixedBody fb, Vector3d pos, Vector3d vel)
    {
        if (isCopy)
        {
            SetPrivateConic(nbody, fb, pos, vel);
            return true;
        }
        double t = MassiveClock;
        if (fb.keplerSeq is { } seq)
        {
            if (seq.AppendElementRVT(pos, vel, t, false, nbody, seq.GetCenterNBody(), null) is null) return false;
            seq.AdvanceToNextSegment();
        }
        else if (fb.orbitU is { } orbit)
        {
            orbit.InitFromRVT(pos, vel, t, orbit.centerNbody, false, false);
        }
        return true;
    }
}
