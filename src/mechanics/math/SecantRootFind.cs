namespace Mechanics;

/// <summary>A root finder by the secant method; failures come back as NaN, never as exceptions.</summary>
public static class SecantRootFind
{
    /// <summary>The function whose root is sought.</summary>
    public delegate double Function(double x);

    /// <summary>
    /// A root of <paramref name="f"/> from the starting points <paramref name="x0"/>, <paramref name="x1"/>, in at
    /// most <paramref name="kmax"/> steps. Stops when the relative change falls below <paramref name="tol"/>; NaN
    /// when kmax &lt; 1, when f gives NaN, or when two values of f agree within tol before any estimate exists.
    /// </summary>
    public static double Secant(Function f, double x0, double x1, int kmax, double tol)
    {
        double f0 = f(x0);
        if (kmax < 1) return double.NaN;
        double x = double.NaN;
        for (int k = 1; ; k++)
        {
            double f1 = f(x1);
            if (double.IsNaN(f1)) return double.NaN;
            if (Math.Abs(f1 - f0) < tol) return x;
            x = x1 - f1 * (x1 - x0) / (f1 - f0);
            if (Math.Abs((x - x1) / x) < tol || k >= kmax) return x;
            x0 = x1;
            x1 = x;
            f0 = f1;
        }
    }
}
