namespace Mechanics;

public partial class LambertBattin
{
    /// <summary>Coefficients d0..d20 of Battin's continued fraction K.</summary>
    private static readonly double[] KCoefficients =
    [
        1.0 / 3.0, 4.0 / 27.0, 8.0 / 27.0, 2.0 / 9.0, 22.0 / 81.0, 208.0 / 891.0, 340.0 / 1287.0, 418.0 / 1755.0,
        598.0 / 2295.0, 700.0 / 2907.0, 928.0 / 3591.0, 1054.0 / 4347.0, 266.0 / 1035.0, 296.0 / 1215.0,
        1804.0 / 7047.0, 1978.0 / 8091.0, 2350.0 / 9207.0, 364.0 / 1485.0, 424.0 / 1665.0, 3190.0 / 12987.0,
        3658.0 / 14391.0,
    ];

    /// <summary>Coefficients e0..e19 of the "see" function: 9/7, then (j + 3)^2 / (4 (j + 3)^2 - 1).</summary>
    private static readonly double[] SeeCoefficients = SeeTable();

    private static double[] SeeTable()
    {
        var e = new double[20];
        e[0] = 9.0 / 7.0;
        for (int j = 1; j < e.Length; j++)
        {
            double n = (j + 3) * (j + 3);
            e[j] = n / (4.0 * n - 1.0);
        }
        return e;
    }

    /// <summary>Battin's K(v), the continued fraction evaluated from the inside.</summary>
    public static double KBattin(double v)
    {
        var d = KCoefficients;
        double z = 1.0 + d[20] * v;
        for (int k = 19; k >= 1; k--) z = 1.0 + d[k] * v / z;
        return d[0] / z;
    }

    /// <summary>Battin's "see" function of v.</summary>
    public static double SeeBattin(double v)
    {
        var e = SeeCoefficients;
        double root = Math.Sqrt(1.0 + v);
        double eta = v / ((1.0 + root) * (1.0 + root));
        double z = 1.0 + e[19] * eta;
        for (int k = 19; k >= 1; k--) z = 1.0 + e[k] * eta / z;
        return 8.0 * (1.0 + root) / (3.0 + 1.0 / (5.0 + eta + 9.0 / 7.0 * eta / z));
    }

    /// <summary>Floating remainder of a / b with the sign of a.</summary>
    public static double Fmod(double a, double b) => a % b;
}
