using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>Small numeric helpers shared by the engine, the integrators and the orbit code; all allocation-free.</summary>
public static partial class NUtils
{
    /// <summary>
    /// Total energy (physics units, G = 1) of the active records among the first <paramref name="numBodies"/>:
    /// Σ ½ m v² plus −Σ mᵢ mⱼ / |rᵢ − rⱼ| over their pairs. An inactive record (absorbed or frozen) is left out,
    /// since its mass lives on in the body that took it; a pair whose mass product is 0 adds nothing, so two
    /// coincident massless bodies cannot make the sum NaN.
    /// </summary>
    public static double GetEnergy(int numBodies, GravityState.NbodyState[] records)
    {
        double kinetic = 0.0;
        double potential = 0.0;
        for (int i = 0; i < numBodies; i++)
        {
            ref readonly var a = ref records[i];
            if (!a.isActive) continue;
            kinetic += 0.5 * a.m * (a.v_x * a.v_x + a.v_y * a.v_y + a.v_z * a.v_z);
            for (int j = i + 1; j < numBodies; j++)
            {
                ref readonly var b = ref records[j];
                double mm = a.m * b.m;
                if (!b.isActive || mm == 0.0) continue;
                double dx = a.r_x - b.r_x, dy = a.r_y - b.r_y, dz = a.r_z - b.r_z;
                potential -= mm / Math.Sqrt(dx * dx + dy * dy + dz * dz);
            }
        }
        return kinetic + potential;
    }

    /// <summary>
    /// The same energy from a mass array and [body, axis] position and velocity arrays (every body counts); a
    /// pair whose mass product is 0 adds nothing.
    /// </summary>
    public static double GetEnergy(int numBodies, ref double[] m, ref double[,] r, ref double[,] v)
    {
        double kinetic = 0.0;
        double potential = 0.0;
        for (int i = 0; i < numBodies; i++)
        {
            kinetic += 0.5 * m[i] * (v[i, 0] * v[i, 0] + v[i, 1] * v[i, 1] + v[i, 2] * v[i, 2]);
            for (int j = i + 1; j < numBodies; j++)
            {
                double mm = m[i] * m[j];
                if (mm == 0.0) continue;
                double dx = r[i, 0] - r[j, 0], dy = r[i, 1] - r[j, 1], dz = r[i, 2] - r[j, 2];
                potential -= mm / Math.Sqrt(dx * dx + dy * dy + dz * dz);
            }
        }
        return kinetic + potential;
    }

    /// <summary>
    /// A normally distributed value (Box–Muller in single precision) drawn from the runtime's seeded uniform
    /// source (<see cref="Runtime.Random"/>), so that the same seed gives the same run. Main thread only.
    /// </summary>
    public static float GaussianValue(float mean, float stdDev)
    {
        var source = Runtime.Require().Random;
        // A draw of exactly 0 would make the logarithm infinite; draw again instead.
        float u1;
        do u1 = source.Value;
        while (u1 <= 0f);
        float u2 = source.Value;
        float gauss = MathF.Sqrt(-2f * MathF.Log(u1)) * MathF.Sin(6.2831855f * u2);
        return gauss * stdDev + mean;
    }

    /// <summary>True when any component is NaN.</summary>
    public static bool VectorNaN(Vector3 v) => float.IsNaN(v.X) || float.IsNaN(v.Y) || float.IsNaN(v.Z);
}
