using System.Numerics;

namespace Mechanics;

/// <summary>Roots of polynomials up to degree four. Each call allocates only its result array.</summary>
public static class PolynomialSolver
{
    /// <summary>ξ₀ = 1, ξ₁ = −½ − (√3/2)i, ξ₂ = −½ + (√3/2)i, in the order the roots come.</summary>
    private static readonly Complex[] CubeRootsOfOne =
        [Complex.One, new Complex(-0.5, -Math.Sqrt(3.0) / 2.0), new Complex(-0.5, Math.Sqrt(3.0) / 2.0)];

    /// <summary>
    /// The two real roots of a x² + b x + c = 0, larger-signed first ((√D − b)/2a, (−b − √D)/2a); a zero
    /// discriminant gives the double root twice, a negative one NaN twice.
    /// </summary>
    public static double[] Quadratic(double a, double b, double c)
    {
        var roots = new[] { double.NaN, double.NaN };
        double disc = b * b + a * -4.0 * c;
        if (disc == 0.0)
        {
            roots[0] = roots[1] = -b * 0.5 / a;
        }
        else if (disc > 0.0)
        {
            double s = Math.Sqrt(disc);
            roots[0] = (s - b) * 0.5 / a;
            roots[1] = (-b - s) * 0.5 / a;
        }
        return roots;
    }

    /// <summary>
    /// The three roots of a x³ + b x² + c x + d = 0 by Cardano's formula in complex arithmetic. Of the two
    /// choices Δ₁ ± S the one that does not cancel is taken (the minus sign when |Δ₁ + S| is tiny beside
    /// |Δ₁ − S|, as for x³ = k); when both vanish the root is triple and −b/3a comes back three times.
    /// </summary>
    public static Complex[] SolveCubic(double a, double b, double c, double d)
    {
        double delta0 = b * b - 3.0 * a * c;
        double delta1 = 2.0 * b * b * b - 9.0 * a * b * c + 27.0 * a * a * d;
        var s = Complex.Sqrt(-27.0 * a * a * (b * b * c * c + 18.0 * a * b * c * d - 4.0 * b * b * b * d
            - 4.0 * a * c * c * c - 27.0 * a * a * d * d));
        const double third = 0.3333333333333333;
        var cc = Complex.Pow((delta1 + s) / 2.0, third);
        if (cc.Magnitude < 1e-6 || (delta1 + s).Magnitude < 1e-6 * (delta1 - s).Magnitude)
        {
            cc = Complex.Pow((delta1 - s) / 2.0, third);
        }
        var roots = new Complex[3];
        if (cc == Complex.Zero)
        {
            roots[0] = roots[1] = roots[2] = -b / (3.0 * a);
            return roots;
        }
        for (int k = 0; k < 3; k++)
        {
            var xc = CubeRootsOfOne[k] * cc;
            roots[k] = -1.0 / (3.0 * a) * (b + xc + delta0 / xc);
        }
        return roots;
    }

    /// <summary>The four roots of the monic x⁴ + a x³ + b x² + c x + d by Ferrari's method.</summary>
    public static Complex[] Quartic(double a, double b, double c, double d)
    {
        var y = SolveCubic(1.0, -b, a * c - 4.0 * d, 4.0 * b * d - c * c - a * a * d)[0];
        var r = Complex.Sqrt(a * a / 4.0 - b + y);
        Complex dd, ee;
        if (r.Magnitude > 1e-5)
        {
            var t = (4.0 * a * b - 8.0 * c - a * a * a) / (4.0 * r);
            dd = Complex.Sqrt(3.0 * a * a / 4.0 - r * r - 2.0 * b + t);
            ee = Complex.Sqrt(3.0 * a * a / 4.0 - r * r - 2.0 * b - t);
        }
        else
        {
            var t = 2.0 * Complex.Sqrt(y * y - 4.0 * d);
            dd = Complex.Sqrt(3.0 * a * a / 4.0 - 2.0 * b + t);
            ee = Complex.Sqrt(3.0 * a * a / 4.0 - 2.0 * b - t);
        }
        double q = -a / 4.0;
        return [q + r / 2.0 + dd / 2.0, q + r / 2.0 - dd / 2.0, q - r / 2.0 + ee / 2.0, q - r / 2.0 - ee / 2.0];
    }
}
