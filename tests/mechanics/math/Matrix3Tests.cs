/*
 * Checks 3×3 inversion, the determinant and matrix logging. Inversion is tested by a round trip
 * through MatrixTimesVector, and the tests that read log entries first create a HeadlessHost,
 * whose log they inspect.
 */
using Platform;

namespace Mechanics.Tests;

public class Matrix3Tests
{
    [Fact]
    public void InverseTimesMatrixIsIdentity()
    {
        double[,] a = { { 2, 1, 0 }, { 0, 3, 1 }, { 1, 0, 4 } };
        double[,] inv = new double[3, 3];
        Matrix3.MatrixInverse(ref a, ref inv);
        // Expanding along the first row gives 2·(3·4 - 1·0) - 1·(0·4 - 1·1) = 25.
        Assert.Equal(25.0, Matrix3.Determinant(ref a));
        var v = new Vector3d(1, -2, 0.5);
        var av = Matrix3.MatrixTimesVector(ref a, ref v);
        var back = Matrix3.MatrixTimesVector(ref inv, ref av);
        Assert.Equal(v.x, back.x, 12);
        Assert.Equal(v.y, back.y, 12);
        Assert.Equal(v.z, back.z, 12);
    }

    [Fact]
    public void NearlySingularMatrixWarnsAndStillInverts()
    {
        using var host = new HeadlessHost();
        // The determinant is 1e-7: small enough to draw the warning, yet not zero, so the inverse
        // still holds 1/1e-7 = 1e7.
        double[,] a = { { 1e-7, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } };
        double[,] inv = new double[3, 3];
        Matrix3.MatrixInverse(ref a, ref inv);
        Assert.Contains(host.Log.Recent, e => e.Level == LogLevel.Warning && e.Message == "Matrix not invertable");
        Assert.Equal(1e7, inv[0, 0], 3);
    }

    [Fact]
    public void LogMatrixWritesOneEntryWithEveryRow()
    {
        using var host = new HeadlessHost();
        double[,] a = { { 1, 2, 3 }, { 4, 5, 6 }, { 7, 8, 9.5 } };
        Matrix3.LogMatrix(ref a, "m");
        // The last entry must hold the title and all rows together, so writing one entry per row
        // would fail here.
        var entry = host.Log.Recent.Last();
        Assert.Equal("Matrix: m\n1   2   3\n4   5   6\n7   8   9.5\n", entry.Message);
    }
}
