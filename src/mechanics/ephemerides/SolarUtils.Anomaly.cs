namespace Mechanics;

public static partial class SolarUtils
{
    private const float Deg2Rad7 = 0.01745329f;
    private const float Rad2Deg7 = 57.29578f;

    /// <summary>
    /// True anomaly in degrees (−180 to 180) of a mean anomaly in degrees on an ellipse of eccentricity
    /// <paramref name="e"/>, single precision: Newton's iteration on E − e sin E = M from E = M until a step
    /// is below 1e-6; after 200 steps the error is logged and the last value used.
    /// </summary>
    public static float MeanToTrueAnomaly(float meanDegrees, float e)
    {
        float m = meanDegrees * Deg2Rad7;
        float u = m;
        int steps = 0;
        while (true)
        {
            float next = u - (u - e * MathF.Sin(u) - m) / (1f - e * MathF.Cos(u));
            bool done = MathF.Abs(next - u) < 1e-6f;
            u = next;
            if (done) break;
            if (++steps >= 200)
            {
                MechLog.Error("Failed to converge u_n=" + u.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
            }
        }
        float d = 1f - e * MathF.Cos(u);
        return MathF.Atan2(MathF.Sqrt(1f - e * e) * MathF.Sin(u) / d, (MathF.Cos(u) - e) / d) * Rad2Deg7;
    }

    /// <summary>
    /// True anomaly in degrees (−180 to 180) of a mean anomaly in degrees, in double precision: Newton's
    /// iteration from E = M until a step is below 1e-14 rad (at most 200 steps).
    /// </summary>
    public static double MeanToTrueAnomaly(double meanDegrees, double e)
    {
        double m = meanDegrees * Math.PI / 180.0;
        double u = m;
        for (int k = 0; k < 200; k++)
        {
            double step = (u - e * Math.Sin(u) - m) / (1.0 - e * Math.Cos(u));
            u -= step;
            if (Math.Abs(step) < 1e-14) break;
        }
        return Math.Atan2(Math.Sqrt(1.0 - e * e) * Math.Sin(u), Math.Cos(u) - e) * 180.0 / Math.PI;
    }
}
