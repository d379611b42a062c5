namespace Mechanics;

/// <summary>How the Lambert kinds read their end points from orbit records. Main thread.</summary>
internal static class LambertOrbits
{
    /// <summary>The centre of <paramref name="from"/>, else of <paramref name="to"/>; neither: an error and null.</summary>
    public static NBody? Center(OrbitData from, OrbitData? to)
    {
        var center = from.centralMass ?? to?.centralMass;
        if (center is null) MechLog.Error(to is null ? "fromOrbit does not have a central mass." : "Neither orbit has a central mass.");
        return center;
    }

    /// <summary>The absolute point of a record: its body's engine position, else the record's point at its phase.</summary>
    public static Vector3d Point(OrbitData od)
    {
        var ov = Orbivant.Instance();
        return od.nbody is not null && ov is not null ? ov.GetPositionDoubleV3(od.nbody) : TransferOrbits.Position(od, od.phase);
    }
}
