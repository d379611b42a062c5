namespace Mechanics;

/// <summary>
/// One set of the Earth's gravity constants as SGP4 uses them. Immutable; safe to share between threads.
/// </summary>
internal readonly struct GravityModel
{
    /// <summary>Minutes per canonical time unit (1 / <see cref="xke"/>).</summary>
    public readonly double tumin;

    /// <summary>Gravitational parameter, km³/s².</summary>
    public readonly double mu;

    /// <summary>Equatorial radius, km.</summary>
    public readonly double radiusearthkm;

    /// <summary>sqrt(mu) in Earth radii^1.5 per minute.</summary>
    public readonly double xke;

    /// <summary>Zonal harmonics J2, J3, J4 (dimensionless) and J3 / J2.</summary>
    public readonly double j2, j3, j4, j3oj2;

    private GravityModel(double mu, double radiusearthkm, double xke, double j2, double j3, double j4)
    {
        this.mu = mu;
        this.radiusearthkm = radiusearthkm;
        this.xke = xke;
        tumin = 1.0 / xke;
        this.j2 = j2;
        this.j3 = j3;
        this.j4 = j4;
        j3oj2 = j3 / j2;
    }

    private static GravityModel FromMu(double mu, double radiusearthkm, double j2, double j3, double j4) =>
        new(mu, radiusearthkm, 60.0 / Math.Sqrt(radiusearthkm * radiusearthkm * radiusearthkm / mu), j2, j3, j4);

    /// <summary>The legacy WGS-72 set, which carries xke rounded.</summary>
    public static readonly GravityModel Wgs72Old =
        new(398600.79964, 6378.135, 0.0743669161, 0.001082616, -2.53881e-6, -1.65597e-6);

    /// <summary>WGS-72, the set the simulation uses.</summary>
    public static readonly GravityModel Wgs72 = FromMu(398600.8, 6378.135, 0.001082616, -2.53881e-6, -1.65597e-6);

    /// <summary>WGS-84.</summary>
    public static readonly GravityModel Wgs84 =
        FromMu(398600.5, 6378.137, 0.00108262998905, -2.53215306e-6, -1.61098761e-6);
}
