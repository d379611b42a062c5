using System.Numerics;

namespace Mechanics;

/// <summary>Constants shared by the orbit code.</summary>
public static class OVConst
{
    public static readonly Vector3 xunit = new(1, 0, 0);
    public static readonly Vector3 yunit = new(0, 1, 0);
    public static readonly Vector3 zunit = new(0, 0, 1);

    /// <summary>Tolerance for "same radius" and "circular" tests (physics length or eccentricity).</summary>
    public const double small = 0.001;
}
