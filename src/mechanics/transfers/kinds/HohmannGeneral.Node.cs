namespace Mechanics;

public partial class HohmannGeneral
{
    /// <summary>
    /// The node line of the two planes nearer the ship: <paramref name="u_initial"/> and <paramref name="u_final"/> are
    /// the node's angles from periapsis in the ship's and in the target's orbit (radians, the same point in space), and
    /// <paramref name="phase_to_node"/> the angle the ship still travels to reach it, at most pi.
    /// </summary>
    public static void FindClosestNode(OrbitData fromData, OrbitData toData, out double u_initial, out double u_final, out double phase_to_node)
    {
        var node = Vector3d.Cross(TransferOrbits.Axis(fromData), TransferOrbits.Axis(toData));
        u_initial = AngleInPlane(fromData, node);
        u_final = AngleInPlane(toData, node);
        // The ship's phase is its angle from periapsis, as u_initial is.
        double p = NUtils.DegreesMod360(fromData.phase) * 0.017453292f;
        phase_to_node = NUtils.AngleDeltaRadians(p, u_initial);
        if (phase_to_node > Pi7)
        {
            phase_to_node -= Pi7;
            u_initial = (u_initial + Pi7) % TwoPi7;
            u_final = (u_final + Pi7) % TwoPi7;
        }
    }

    /// <summary>Angle from the record's periapsis to <paramref name="direction"/> in its plane, 0..2 pi.</summary>
    private static double AngleInPlane(OrbitData od, Vector3d direction)
    {
        var x = TransferOrbits.RelativePosition(od, 0f).normalized;
        var y = TransferOrbits.RelativePosition(od, 90f).normalized;
        double u = Math.Atan2(Vector3d.Dot(direction, y), Vector3d.Dot(direction, x));
        return u < 0 ? u + TwoPi7 : u;
    }
}
