namespace Mechanics;

public static partial class OrbitUtils
{
    /// <summary>|ψ| below which the Stumpff functions are summed as series, where the closed forms cancel.</summary>
    private const double StumpffSeriesLimit = 0.1;

    /// <summary>
    /// Stumpff functions c2(ψ) = (1 − cos √ψ)/ψ and c3(ψ) = (√ψ − sin √ψ)/√ψ³ (hyperbolic forms for ψ &lt; 0),
    /// exactly ½ and 1/6 for |ψ| ≤ 1e-8. Near zero they are summed as series, which agree with the closed forms
    /// but keep full precision there.
    /// </summary>
    public static void FindC2C3(double psi, out double c2, out double c3)
    {
        if (Math.Abs(psi) <= 1e-8)
        {
            c2 = 0.5;
            c3 = 1.0 / 6.0;
        }
        else if (Math.Abs(psi) < StumpffSeriesLimit)
        {
            // c2 = Σ (−ψ)^k / (2k + 2)!, c3 = Σ (−ψ)^k / (2k + 3)!; seven terms reach double precision here.
            double term2 = 0.5, term3 = 1.0 / 6.0;
            c2 = term2;
            c3 = term3;
            for (int k = 1; k < 7; k++)
            {
                term2 *= -psi / ((2 * k + 1) * (2 * k + 2));
                term3 *= -psi / ((2 * k + 2) * (2 * k + 3));
                c2 += term2;
                c3 += term3;
            }
        }
        else if (psi > 0.0)
        {
            double s = Math.Sqrt(psi);
            c2 = (1.0 - Math.Cos(s)) / psi;
            c3 = (s - Math.Sin(s)) / (s * s * s);
        }
        else
        {
            double s = Math.Sqrt(-psi);
            c2 = (1.0 - Math.Cosh(s)) / psi;
            c3 = (Math.Sinh(s) - s) / (s * s * s);
        }
    }
}
