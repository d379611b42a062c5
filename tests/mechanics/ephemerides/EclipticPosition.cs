namespace Mechanics.Tests;

/// <summary>Positions from heliocentric elements in the ecliptic frame (x to the equinox, z to the north pole), AU.</summary>
internal static class EclipticPosition
{
    public static Vector3d Of(SolarElements el)
    {
        const double d = Math.PI / 180;
        double nu = el.phase * d, u = el.omega_lc * d + nu, node = el.omega_uc * d, i = el.inclination * d;
        double r = el.P / (1 + el.ecc * Math.Cos(nu));
        return new Vector3d(
            r * (Math.Cos(node) * Math.Cos(u) - Math.Sin(node) * Math.Sin(u) * Math.Cos(i)),
            r * (Math.Sin(node) * Math.Cos(u) + Math.Cos(node) * Math.Sin(u) * Math.Cos(i)),
            r * Math.Sin(u) * Math.Sin(i));
    }

    /// <summary>Ecliptic longitude of a direction, 0 to 360 degrees.</summary>
    public static double Longitude(Vector3d v) => NUtils.DegreesMod360(Math.Atan2(v.y, v.x) * 180 / Math.PI);
}
