using System.Numerics;

namespace Mechanics;

/// <summary>The oblateness (J2) of a body, read by <see cref="J2Gravity"/>.</summary>
public class J2ForceData : ForceData
{
    /// <summary>The body's pole direction; used as given, not normalised.</summary>
    public Vector3 axis = new(0f, 0f, 1f);

    /// <summary>The second zonal harmonic coefficient (dimensionless); the default is the Earth's.</summary>
    public double J2 = 0.0010826267;

    /// <summary>The body's radius in the scene's length unit.</summary>
    public double R = 6356.751;

    /// <summary>The radius in physics lengths: <see cref="R"/> times the engine's length scale.</summary>
    public double rScaled;

    /// <summary>
    /// Fixes <see cref="rScaled"/> from the engine's length scale (physics length per scene length) and marks the
    /// data as J2. <see cref="Start"/> calls it with the engine's scale; a test may call it directly.
    /// </summary>
    public void ApplyLengthScale(double lengthScale)
    {
        rScaled = R * lengthScale;
        forceType = ForceType.J2;
    }

    public double GetRScaled() => rScaled;

    /// <summary>
    /// Takes the engine's length scale (1 without an engine), which the designer fixed before the scene started.
    /// Runs before the first integration step that can read the data. Main thread.
    /// </summary>
    protected override void Start() => ApplyLengthScale(Orbivant.Instance()?.GetLengthScale() ?? 1f);
}
