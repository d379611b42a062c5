namespace Mechanics;

public partial class EarthAtmosphere
{
    /// <summary>Bands of the exponential atmosphere: base height (km), density there (kg/m³), scale height (km).</summary>
    private static readonly (double h0, double rho0, double scale)[] Bands =
    [
        (0, 1.225, 7.249), (25, 3.899e-2, 6.349), (30, 1.774e-2, 6.682), (40, 3.972e-3, 7.554),
        (50, 1.057e-3, 8.382), (60, 3.206e-4, 7.714), (70, 8.770e-5, 6.549), (80, 1.905e-5, 5.799),
        (90, 3.396e-6, 5.382), (100, 5.297e-7, 5.877), (110, 9.661e-8, 7.263), (120, 2.438e-8, 9.473),
        (130, 8.484e-9, 12.636), (140, 3.845e-9, 16.149), (150, 2.070e-9, 22.523), (180, 5.464e-10, 29.740),
        (200, 2.789e-10, 37.105), (250, 7.248e-11, 45.546), (300, 2.418e-11, 53.628), (350, 9.518e-12, 53.298),
        (400, 3.725e-12, 58.515), (450, 1.585e-12, 60.828), (500, 6.967e-13, 63.822), (600, 1.454e-13, 71.835),
        (700, 3.614e-14, 88.667), (800, 1.170e-14, 124.64), (900, 5.245e-15, 181.05), (1000, 3.019e-15, 268.00),
    ];

    /// <summary>Density at every 10 km from 0 to 1000 km, from the band whose base is the highest not above it.</summary>
    public static double[] DensityTable()
    {
        var table = new double[101];
        for (int k = 0; k <= 100; k++)
        {
            double h = 10.0 * k;
            var band = Bands[0];
            foreach (var b in Bands)
            {
                if (b.h0 <= h) band = b;
            }
            table[k] = band.rho0 * Math.Exp(-(h - band.h0) / band.scale);
        }
        return table;
    }
}
