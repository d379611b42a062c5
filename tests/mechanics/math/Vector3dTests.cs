/*
 * Checks Vector3d normalisation, angles, products, indexing and conversions. Many expected values
 * compare exactly or to nine places, because the type keeps single-precision thresholds and a
 * seven-digit degree factor inside double arithmetic, and rounder constants would change the
 * results.
 */
using System.Numerics;

namespace Mechanics.Tests;

public class Vector3dTests
{
    /// <summary>
    /// The limit is the float 1e-5 widened to double, slightly below the double 1e-5, and the
    /// comparison includes it.
    /// </summary>
    [Theory]
    [InlineData(1e-6, 0.0)] // at or below the single-precision 1e-5: zero
    [InlineData(9.99999974737875e-06, 0.0)] // exactly the threshold: still zero
    [InlineData(2e-5, 1.0)]
    [InlineData(-3.0, -1.0)]
    public void NormalisationGivesZeroAtOrBelowTheThreshold(double x, double expectedX)
    {
        var n = new Vector3d(x, 0.0, 0.0).normalized;
        Assert.Equal(expectedX, n.x);
        Assert.Equal(0.0, n.y);
        // The property and the static method must agree, also on vectors short enough to become
        // zero.
        Assert.Equal(n, Vector3d.Normalize(new Vector3d(x, 0.0, 0.0)));
    }

    [Theory]
    [InlineData(1, 0, 0, 0, 2, 0, 90.0000007648485)] // π/2 × 57.29578, not exactly 90
    [InlineData(1, 0, 0, -1, 0, 0, 180.000001529697)]
    [InlineData(0, 0, 0, 0, 1, 0, 90.0000007648485)] // a zero vector counts as perpendicular
    [InlineData(3, 0, 0, 5, 0, 0, 0.0)]
    public void AngleIsInDegreesByTheSevenDigitFactor(double ax, double ay, double az, double bx, double by, double bz, double expected)
    {
        // Nine places are needed to see the factor: at 180° it adds only about 1.5e-6.
        Assert.Equal(expected, Vector3d.Angle(new Vector3d(ax, ay, az), new Vector3d(bx, by, bz)), 9);
    }

    [Fact]
    public void ProductsAndProjectionFollowTheirDefinitions()
    {
        var a = new Vector3d(1.0, 2.0, 3.0);
        var b = new Vector3d(-4.0, 5.0, 0.5);
        Assert.Equal(7.5, Vector3d.Dot(a, b));
        var c = Vector3d.Cross(a, b);
        // Works out to (-14, -12.5, 13); a swapped operand order would flip all three signs.
        Assert.Equal((2 * 0.5 - 3 * 5, 3 * -4 - 1 * 0.5, 1 * 5 - 2 * -4.0), (c.x, c.y, c.z));
        Assert.Equal(0.0, Vector3d.Dot(c, a), 12); // perpendicular to both
        // Projection divides by the squared length of the target, so a zero target needs its own
        // result to avoid 0/0.
        Assert.Equal(Vector3d.zero, Vector3d.Project(a, Vector3d.zero));
        var p = Vector3d.Project(a, new Vector3d(0.0, 0.0, 2.0));
        // The dot product 6 over the squared length 4 gives 1.5, and 1.5 times the target is (0,
        // 0, 3): its length does not matter.
        Assert.Equal(new Vector3d(0.0, 0.0, 3.0), p);
        Assert.Equal(Math.Sqrt(14.0), a.magnitude);
        Assert.Equal(14.0, a.sqrMagnitude);
        Assert.Equal(5.0, Vector3d.Distance(new Vector3d(3.0, 4.0, 0.0), Vector3d.zero));
        Assert.Equal(new Vector3d(-0.5, -1.0, -1.5), -a / 2.0);
        Assert.Equal(2.0 * a, a * 2.0);
    }

    [Fact]
    public void IndexerNamesItsErrorsAndSelectsComponents()
    {
        var v = new Vector3d(1.0, 2.0, 3.0);
        v[1] = 7.0;
        Assert.Equal((1.0, 7.0, 3.0), (v[0], v[1], v[2]));
        // Reading and writing a bad index give different messages, so each accessor is checked
        // with its own text.
        Assert.Equal("Invalid index!", Assert.Throws<IndexOutOfRangeException>(() => v[3]).Message);
        Assert.Equal("Invalid Vector3d index!", Assert.Throws<IndexOutOfRangeException>(() => v[-1] = 0.0).Message);
        double[] shortArray = [1.0, 2.0];
        Assert.Throws<IndexOutOfRangeException>(() => new Vector3d(ref shortArray));
    }

    [Fact]
    public void ConversionsChangePrecisionOnlyAtTheBoundary()
    {
        // 1e40 exceeds the largest float, about 3.4e38, so narrowing gives infinity and does not
        // throw.
        Assert.True(float.IsPositiveInfinity(new Vector3d(1e40, 0.0, 0.0).ToVector3().X));
        var fromSingle = new Vector3d(new Vector3(0.1f, 0f, 0f));
        Assert.Equal((double)0.1f, fromSingle.x); // widened, not re-rounded to 0.1
        Assert.Equal([1.5, -2.0, 3.25], new Vector3d(1.5, -2.0, 3.25).ToDoubleArray());
        Assert.Equal("(1.5 , -2 , 1E-09)", new Vector3d(1.5, -2.0, 1e-9).ToString());
    }
}
