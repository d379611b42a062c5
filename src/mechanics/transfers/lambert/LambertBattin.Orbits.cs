namespace Mechanics;

public partial class LambertBattin
{
    /// <summary>
    /// A transfer from the ship of <paramref name="fromOrbit"/> to the body of <paramref name="toOrbit"/> (each taken at
    /// its engine position, or at the record's phase for a record without a body), in the sense of the start orbit's
    /// normal; the target is <c>toOrbit.nbody</c>. A start record without a ship has no velocity to take the sense
    /// from: an error, and transfers between opposite points then have no plane.
    /// </summary>
    public LambertBattin(OrbitData fromOrbit, OrbitData toOrbit)
        : this(fromOrbit.nbody, LambertOrbits.Center(fromOrbit, toOrbit), LambertOrbits.Point(fromOrbit), LambertOrbits.Point(toOrbit),
            fromOrbit.nbody is null ? Vector3d.zero : TransferOrbits.Axis(fromOrbit), toOrbit.nbody)
    {
        this.fromOrbit = fromOrbit;
        this.toOrbit = toOrbit;
        if (fromOrbit.nbody is null) MechLog.Error("Code incomplete need to get v1");
    }
}
