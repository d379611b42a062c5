/*
 * Checks the cotangent, the hyperbolic functions with their inverses, and the elementary
 * rotations, including inputs where a function has no real value and must return NaN.
 */
namespace Mechanics.Tests;

public class OVMathTests
{
    [Fact]
    public void CotIsNaNWhereTheTangentVanishes()
    {
        Assert.True(double.IsNaN(OVMath.Cot(0.0)));
        Assert.Equal(1.0, OVMath.Cot(Math.PI / 4), 12);
    }

    [Theory]
    [InlineData(0.3)]
    [InlineData(2.0)]
    [InlineData(-1.5)]
    public void HyperbolicFunctionsInvertEachOther(double x)
    {
        Assert.Equal(x, OVMath.Asinh(OVMath.Sinh(x)), 12);
        // Cosh is even, so the sign of x is lost and only its magnitude comes back.
        Assert.Equal(Math.Abs(x), OVMath.Acosh(OVMath.Cosh(x)), 7);
        Assert.Equal(1.0, OVMath.Cosh(x) * OVMath.Cosh(x) - OVMath.Sinh(x) * OVMath.Sinh(x), 10);
    }

    [Fact]
    public void AcoshBelowOneIsNaN() => Assert.True(double.IsNaN(OVMath.Acosh(0.5)));

    [Fact]
    public void RotationsTurnTheFrameNotTheVector()
    {
        // Turning the frame +90° about z leaves the old x axis along the new -y, giving (0, -1,
        // 0); turning the vector would give +1.
        var r3 = OVMath.Rot3(new Vector3d(1, 0, 0), Math.PI / 2);
        Assert.Equal(0.0, r3.x, 12);
        Assert.Equal(-1.0, r3.y, 12);
        Assert.Equal(0.0, r3.z);
        var r1 = OVMath.Rot1(new Vector3d(0, 1, 0), Math.PI / 2);
        Assert.Equal(0.0, r1.y, 12);
        Assert.Equal(-1.0, r1.z, 12);
    }
}
