namespace Mechanics;

public partial class GravityState
{
    /// <summary>
    /// Chooses the integrator for <paramref name="algorithm"/> with <paramref name="forceDelegate"/> (null for the
    /// built-in gravity). The engine sets it up afterwards with its table size and step.
    /// </summary>
    public void SetAlgorithmAndForce(Orbivant.Algorithm algorithm, IForceDelegate? forceDelegate)
    {
        this.forceDelegate = forceDelegate;
        selectiveForce = forceDelegate as SelectiveForceBase;
        switch (algorithm)
        {
            case Orbivant.Algorithm.AZTRIPLE: integrator = new AZTripleIntegrator(); break;
            case Orbivant.Algorithm.HERMITE8: integrator = new HermiteIntegrator(forceDelegate); break;
            case Orbivant.Algorithm.LEAPFROG: integrator = new LeapfrogIntegrator(forceDelegate); break;
            default: MechLog.Error("Unknown algortithm"); break;
        }
    }

    /// <summary>
    /// Fills record <see cref="numBodies"/> from <paramref name="nbody"/> and hands it to the integrator.
    /// <paramref name="isFixed"/> is true for a body the engine has just entered on rails.
    /// </summary>
    public void AddNBody(NBody nbody, float massScale, float physToWorldFactor, bool isFixed = false)
    {
        ref var s = ref nbodyStates[numBodies];
        if (nbody.initWithDouble)
        {
            var p = nbody.initialPhysPositionV3 / physToWorldFactor;
            (s.r_x, s.r_y, s.r_z) = (p.x, p.y, p.z);
        }
        else
        {
            var p = nbody.initialPhysPosition / physToWorldFactor;
            (s.r_x, s.r_y, s.r_z) = (p.X, p.Y, p.Z);
        }
        var v = nbody.initWithDouble ? nbody.vel_physV3 : new Vector3d(nbody.vel_phys);
        (s.v_x, s.v_y, s.v_z) = (v.x, v.y, v.z);
        s.size2 = nbody.size * nbody.size;
        s.timeCreated = time;
        s.isActive = true;
        s.m = nbody.mass * massScale;
        s.massless = nbody.mass == 0f;
        s.forceData = nbody.GetComponent<ForceData>();
        s.isFixed = isFixed;
        integrator?.AddNBody(numBodies, nbody, nbodyStates);
        numBodies += 1;
    }

    /// <summary>Drops record <paramref name="index"/>: the integrator forgets it and the records above move down.</summary>
    public void RemoveNBodyAt(int index)
    {
        integrator?.RemoveBodyAtIndex(index);
        Array.Copy(nbodyStates, index + 1, nbodyStates, index, numBodies - index - 1);
        numBodies -= 1;
        selectiveForce?.RemoveBody(index);
    }

    /// <summary>Grows the records and the integrator by <paramref name="growBy"/> bodies; never fails.</summary>
    public bool GrowArrays(int growBy)
    {
        integrator?.GrowArrays(growBy);
        Array.Resize(ref nbodyStates, arraySize + growBy);
        arraySize += growBy;
        selectiveForce?.IncreaseToSize(arraySize);
        return true;
    }
}
