namespace Mechanics;

public static partial class OrbitUtils
{
    /// <summary>
    /// Classical elements of a state relative to the centre, with gravitational parameter <paramref name="mu"/>.
    /// With <paramref name="xzOrbits"/> the state is in scene axes and is first mapped to physics axes. A state
    /// whose angular momentum is at most 1e-9 is <see cref="OrbitElements.TypeOrbit.FREEFALL"/> with every size
    /// and angle NaN. Never throws; undefined angles are NaN.
    /// </summary>
    public static OrbitElements RVtoCOE(Vector3d r, Vector3d v, double mu, bool xzOrbits) =>
        RVtoCOE(r, v, mu, xzOrbits, new OrbitElements());

    /// <summary>
    /// As <see cref="RVtoCOE(Vector3d, Vector3d, double, bool)"/>, written into <paramref name="into"/> (every field
    /// set anew) and returned, so that a caller redrawing every frame allocates nothing.
    /// </summary>
    public static OrbitElements RVtoCOE(Vector3d r, Vector3d v, double mu, bool xzOrbits, OrbitElements into)
    {
        if (xzOrbits)
        {
            r = XZPlane.SceneToPhysics(r);
            v = XZPlane.SceneToPhysics(v);
        }
        var oe = into;
        oe.eccanom = 0.0;
        oe.m = 0.0;
        oe.ecc_vec = Vector3d.zero;
        oe.period = 0.0;
        double magr = r.magnitude;
        double magv = v.magnitude;
        Vector3d h = Vector3d.Cross(r, v);
        double magh = h.magnitude;
        if (!(magh > verySmall))
        {
            SetFreefall(oe);
            return oe;
        }

        var n = new Vector3d(-h.y, h.x, 0.0);
        double magn = n.magnitude;
        double rdotv = Vector3d.Dot(r, v);
        Vector3d e = ((magv * magv - mu / magr) * r - rdotv * v) / mu;
        oe.ecc_vec = e;
        oe.ecc = e.magnitude;
        double sme = magv * magv * 0.5 - mu / magr;
        oe.p = magh * magh / mu;
        oe.a = Math.Abs(sme) > verySmall ? mu / (-2.0 * sme) : double.NaN;
        oe.incl = Math.Acos(Mathd.Clamp(h.z / magh, -1.0, 1.0));

        bool equatorial = IsEquatorial(oe.incl);
        oe.typeOrbit = oe.ecc < small
            ? (equatorial ? OrbitElements.TypeOrbit.CIRCULAR_EQUATORIAL : OrbitElements.TypeOrbit.CIRCULAR_INCLINED)
            : (equatorial ? OrbitElements.TypeOrbit.ELLIPTICAL_EQUATORIAL : OrbitElements.TypeOrbit.ELLIPTICAL_INCLINED);
        SetAngles(oe, r, rdotv, n, magn, magr);

        if (oe.typeOrbit is OrbitElements.TypeOrbit.ELLIPTICAL_INCLINED or OrbitElements.TypeOrbit.ELLIPTICAL_EQUATORIAL)
            NewtonNu(oe);
        oe.period = oe.ecc < 1.0 ? ExactTwoPi * Math.Sqrt(oe.a * oe.a * oe.a / mu) : double.NaN;
        return oe;
    }

    /// <summary>Node, periapsis and phase angles by class (radians, full turn 6.283186); NaN where undefined.</summary>
    private static void SetAngles(OrbitElements oe, Vector3d r, double rdotv, Vector3d n, double magn, double magr)
    {
        Vector3d e = oe.ecc_vec;
        var type = oe.typeOrbit;
        bool retrograde = oe.incl > 0.5 * Mathd.PI;

        oe.raan = magn > verySmall ? Reflect(Math.Acos(Mathd.Clamp(n.x / magn, -1.0, 1.0)), n.y < 0.0) : double.NaN;
        oe.argp = type == OrbitElements.TypeOrbit.ELLIPTICAL_INCLINED
            ? Reflect(AngleBetween(n, e), e.z < 0.0)
            : double.NaN;
        oe.nu = type is OrbitElements.TypeOrbit.ELLIPTICAL_INCLINED or OrbitElements.TypeOrbit.ELLIPTICAL_EQUATORIAL
            ? Reflect(AngleBetween(e, r), rdotv < 0.0)
            : double.NaN;

        oe.arglat = double.NaN;
        if (type == OrbitElements.TypeOrbit.CIRCULAR_INCLINED)
        {
            oe.arglat = Reflect(AngleBetween(n, r), r.z < 0.0);
            oe.m = oe.arglat;
        }

        // The whole equatorial elliptical class gets its longitude of periapsis, eccentricity 0.001 included.
        oe.lonper = type == OrbitElements.TypeOrbit.ELLIPTICAL_EQUATORIAL
            ? Reflect(Reflect(Math.Acos(Mathd.Clamp(e.x / oe.ecc, -1.0, 1.0)), e.y < 0.0), retrograde)
            : double.NaN;

        oe.truelon = double.NaN;
        if (magr > verySmall && type == OrbitElements.TypeOrbit.CIRCULAR_EQUATORIAL)
        {
            oe.truelon = Reflect(Reflect(Math.Acos(Mathd.Clamp(r.x / magr, -1.0, 1.0)), r.y < 0.0), retrograde);
            oe.m = oe.truelon;
        }
    }

    /// <summary>2π − angle when <paramref name="reflect"/>, else the angle.</summary>
    private static double Reflect(double angle, bool reflect) => reflect ? TwoPi - angle : angle;

    private static void SetFreefall(OrbitElements oe)
    {
        oe.ecc = oe.m = oe.lonper = oe.p = oe.a = double.NaN;
        oe.incl = oe.raan = oe.argp = oe.nu = oe.arglat = oe.truelon = double.NaN;
        oe.typeOrbit = OrbitElements.TypeOrbit.FREEFALL;
    }
}
