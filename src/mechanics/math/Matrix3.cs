using System.Globalization;
using System.Text;

namespace Mechanics;

/// <summary>3×3 matrices of doubles as [row, column] arrays, passed by reference.</summary>
public static class Matrix3
{
    /// <summary>M · v.</summary>
    public static Vector3d MatrixTimesVector(ref double[,] M, ref Vector3d v) => new(
        M[0, 0] * v.x + M[0, 1] * v.y + M[0, 2] * v.z,
        M[1, 0] * v.x + M[1, 1] * v.y + M[1, 2] * v.z,
        M[2, 0] * v.x + M[2, 1] * v.y + M[2, 2] * v.z);

    public static double Determinant(ref double[,] a) =>
        a[0, 0] * (a[1, 1] * a[2, 2] - a[1, 2] * a[2, 1])
        - a[0, 1] * (a[1, 0] * a[2, 2] - a[1, 2] * a[2, 0])
        + a[0, 2] * (a[1, 0] * a[2, 1] - a[1, 1] * a[2, 0]);

    /// <summary>
    /// Writes the inverse (adjugate over determinant) into <paramref name="Minv"/>. A determinant below 1e-6 in
    /// size logs the warning "Matrix not invertable" and the division is made all the same.
    /// </summary>
    public static void MatrixInverse(ref double[,] a, ref double[,] Minv)
    {
        double det = Determinant(ref a);
        if (Math.Abs(det) < 1e-6) MechLog.Warning("Matrix not invertable");
        double inv = 1.0 / det;
        Minv[0, 0] = (a[1, 1] * a[2, 2] - a[1, 2] * a[2, 1]) * inv;
        Minv[0, 1] = (a[0, 2] * a[2, 1] - a[0, 1] * a[2, 2]) * inv;
        Minv[0, 2] = (a[0, 1] * a[1, 2] - a[0, 2] * a[1, 1]) * inv;
        Minv[1, 0] = (a[1, 2] * a[2, 0] - a[1, 0] * a[2, 2]) * inv;
        Minv[1, 1] = (a[0, 0] * a[2, 2] - a[0, 2] * a[2, 0]) * inv;
        Minv[1, 2] = (a[0, 2] * a[1, 0] - a[0, 0] * a[1, 2]) * inv;
        Minv[2, 0] = (a[1, 0] * a[2, 1] - a[1, 1] * a[2, 0]) * inv;
        Minv[2, 1] = (a[0, 1] * a[2, 0] - a[0, 0] * a[2, 1]) * inv;
        Minv[2, 2] = (a[0, 0] * a[1, 1] - a[0, 1] * a[1, 0]) * inv;
    }

    /// <summary>Logs the matrix as one information entry headed by <paramref name="s"/>.</summary>
    public static void LogMatrix(ref double[,] a, string s)
    {
        var text = new StringBuilder();
        text.AppendFormat(CultureInfo.InvariantCulture, "Matrix: {0}\n", s);
        for (int i = 0; i < 3; i++)
            text.AppendFormat(CultureInfo.InvariantCulture, "{0}   {1}   {2}\n", a[i, 0], a[i, 1], a[i, 2]);
        MechLog.Info(text.ToString());
    }
}
