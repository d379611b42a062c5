namespace Mechanics;

/// <summary>A straight-line least-squares fit.</summary>
public static class LeastSquaresFit
{
    /// <summary>One point of a fit.</summary>
    public struct LSPoint
    {
        public double x;
        public double y;

        public LSPoint(double x, double y)
        {
            this.x = x;
            this.y = y;
        }
    }

    /// <summary>The line y = m x + b through <paramref name="points"/>; returns √ of the squared error.</summary>
    public static double FindLinearLeastSquaresFit(List<LSPoint> points, out double m, out double b)
    {
        double n = points.Count, sx = 0, sy = 0, sxx = 0, sxy = 0;
        foreach (var p in points)
        {
            sx += p.x;
            sy += p.y;
            sxx += p.x * p.x;
            sxy += p.x * p.y;
        }
        m = (n * sxy - sy * sx) / (n * sxx - sx * sx);
        b = (sxy * sx - sxx * sy) / (sx * sx - n * sxx);
        return Math.Sqrt(ErrorSquared(points, m, b));
    }

    /// <summary>Σ (y − (m x + b))² over the points.</summary>
    public static double ErrorSquared(List<LSPoint> points, double m, double b)
    {
        double sum = 0.0;
        foreach (var p in points)
        {
            double e = p.y - (m * p.x + b);
            sum += e * e;
        }
        return sum;
    }
}
