namespace Mechanics;

public partial class OrbitTransfer
{
    /// <summary>The ship's orbit: its <see cref="OrbitData.nbody"/> is the ship, its centre the plan's centre.</summary>
    public OrbitData? fromOrbit;

    /// <summary>The target orbit; unset for the kinds built from one orbit or from bodies and points.</summary>
    public OrbitData? toOrbit;

    /// <summary>A plan built from bodies and points: no orbits are stored.</summary>
    public OrbitTransfer()
    {
    }

    /// <summary>
    /// A plan between two orbit records; the centre is that of <paramref name="fromOrbit"/>, else that of
    /// <paramref name="toOrbit"/> (neither: an error, and the plan is built without a centre).
    /// </summary>
    public OrbitTransfer(OrbitData fromOrbit, OrbitData toOrbit)
    {
        this.fromOrbit = fromOrbit;
        this.toOrbit = toOrbit;
        centerBody = fromOrbit.centralMass ?? toOrbit.centralMass;
        if (centerBody is null) MechLog.Error("Neither orbit has a central mass.");
    }

    /// <summary>
    /// A plan from one orbit record, which is not stored (a kind that needs it keeps it itself); without a centre: an
    /// error.
    /// </summary>
    public OrbitTransfer(OrbitData fromOrbit)
    {
        centerBody = fromOrbit.centralMass;
        if (centerBody is null) MechLog.Error("fromOrbit does not have a central mass.");
    }
}
