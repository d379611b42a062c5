namespace Mechanics;

public static partial class OrbitUtils
{
    /// <summary>
    /// State relative to the centre from classical elements, with gravitational parameter <paramref name="mu"/>.
    /// A circular orbit takes its phase from <see cref="OrbitElements.truelon"/> (equatorial, node and periapsis
    /// forced to 0) or <see cref="OrbitElements.arglat"/> (periapsis forced to 0); an equatorial non-circular one
    /// takes its periapsis from <see cref="OrbitElements.lonper"/> with node 0. These choices are written back into
    /// <paramref name="oe"/>, so pass a copy to keep a record unchanged. With <paramref name="xzOrbits"/> the
    /// result is in scene axes.
    /// </summary>
    public static void COEtoRVRelative(OrbitElements oe, double mu, out Vector3d r, out Vector3d v, bool xzOrbits) =>
        Conic(oe, mu, mirror: false, xzOrbits, out r, out v);

    /// <summary>
    /// As <see cref="COEtoRVRelative"/>, for the mirror point of the same conic: true anomaly −ν, on the other
    /// side of the apsidal line, moving in the same sense.
    /// </summary>
    public static void COEtoRVMirrorRelative(OrbitElements oe, double mu, out Vector3d r, out Vector3d v, bool xzOrbits) =>
        Conic(oe, mu, mirror: true, xzOrbits, out r, out v);

    /// <summary>
    /// A perifocal vector turned into the reference frame: about z by the argument of periapsis, about x by the
    /// inclination, about z by the node (the rotation of the element set).
    /// </summary>
    public static Vector3d TransformToOrbitFrame(Vector3d v, OrbitElements oe)
    {
        v = OVMath.Rot3(v, -oe.argp);
        v = OVMath.Rot1(v, -oe.incl);
        return OVMath.Rot3(v, -oe.raan);
    }

    private static void Conic(OrbitElements oe, double mu, bool mirror, bool xzOrbits, out Vector3d r, out Vector3d v)
    {
        bool equatorial = IsEquatorial(oe.incl);
        if (oe.ecc < small)
        {
            oe.argp = 0.0;
            if (equatorial)
            {
                oe.nu = oe.truelon;
                oe.raan = 0.0;
            }
            else
            {
                oe.nu = oe.arglat;
            }
        }
        else if (equatorial)
        {
            oe.raan = 0.0;
            oe.argp = oe.lonper;
        }

        double nu = oe.nu;
        double cos = Math.Cos(nu), sin = Math.Sin(nu);
        double radius = oe.p / (1.0 + oe.ecc * cos);
        // The position keeps the p it was given; only the velocity sees the floor.
        if (Math.Abs(oe.p) < 1e-8) oe.p = 1e-8;
        double s = Math.Sqrt(mu / oe.p);
        var rp = mirror ? new Vector3d(radius * cos, -radius * sin, 0.0) : new Vector3d(radius * cos, radius * sin, 0.0);
        var vp = mirror ? new Vector3d(s * sin, s * (oe.ecc + cos), 0.0) : new Vector3d(-s * sin, s * (oe.ecc + cos), 0.0);
        r = TransformToOrbitFrame(rp, oe);
        v = TransformToOrbitFrame(vp, oe);
        if (xzOrbits)
        {
            r = XZPlane.PhysicsToScene(r);
            v = XZPlane.PhysicsToScene(v);
        }
    }

    /// <summary>
    /// Angle in the orbit plane from periapsis to <paramref name="pos"/>, 0..6.283186 radians (physics axes).
    /// </summary>
    public static double PhaseAngleRadiansForDirection(Vector3d pos, OrbitElements oe)
    {
        Vector3d xAxis = TransformToOrbitFrame(new Vector3d(1.0, 0.0, 0.0), oe);
        Vector3d yAxis = TransformToOrbitFrame(new Vector3d(0.0, 1.0, 0.0), oe);
        double angle = Math.Atan2(Vector3d.Dot(pos, yAxis), Vector3d.Dot(pos, xAxis));
        return angle < 0.0 ? angle + TwoPi : angle;
    }

    /// <summary>Semi-major axis for a period about a centre of physics mass <paramref name="centerMass"/>.</summary>
    public static double CalcAForPeriod(double period, double centerMass)
    {
        double n = period / TwoPi;
        return Math.Pow(n * n * centerMass, 1.0 / 3.0);
    }
}
