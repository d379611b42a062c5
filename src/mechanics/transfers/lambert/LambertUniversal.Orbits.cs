namespace Mechanics;

public partial class LambertUniversal
{
    /// <summary>Of the two orbits, the one of smaller <see cref="OrbitData.a"/>; the one-orbit form sets only this.</summary>
    public OrbitData? innerOrbit;

    /// <summary>Of the two orbits, the one of larger <see cref="OrbitData.a"/>.</summary>
    public OrbitData? outerOrbit;

    /// <summary>
    /// A transfer from the ship of <paramref name="fromOrbit"/> to the body of <paramref name="toOrbit"/> (each taken at
    /// its engine position, or at the record's phase for a record without a body); the target is
    /// <c>toOrbit.nbody</c>. Computes the minimum-energy time.
    /// </summary>
    public LambertUniversal(OrbitData fromOrbit, OrbitData toOrbit, bool shortPath)
        : this(fromOrbit.nbody, LambertOrbits.Center(fromOrbit, toOrbit), LambertOrbits.Point(fromOrbit), LambertOrbits.Point(toOrbit), shortPath, toOrbit.nbody)
    {
        this.fromOrbit = fromOrbit;
        this.toOrbit = toOrbit;
        bool fromInner = fromOrbit.a < toOrbit.a;
        innerOrbit = fromInner ? fromOrbit : toOrbit;
        outerOrbit = fromInner ? toOrbit : fromOrbit;
    }

    /// <summary>
    /// A transfer of the ship of <paramref name="fromOrbit"/> from the absolute point <paramref name="r_from"/> to
    /// <paramref name="r_to"/>; no target, so solutions have one burn.
    /// </summary>
    public LambertUniversal(OrbitData fromOrbit, Vector3d r_from, Vector3d r_to, bool shortPath)
        : this(fromOrbit.nbody, LambertOrbits.Center(fromOrbit, null), r_from, r_to, shortPath)
    {
        this.fromOrbit = fromOrbit;
        innerOrbit = fromOrbit;
    }
}
