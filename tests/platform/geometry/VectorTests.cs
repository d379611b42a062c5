/*
 * Covers the vector helpers in Vectors: angles, projections, clamping, and stepping or easing
 * towards a target. Several tests lean on Rotations.AngleAxis to build a vector at a known angle.
 * SmoothDamp is the one helper here that carries state between calls, in the velocity its caller
 * passes by reference.
 */
using System.Numerics;

namespace Platform.Tests.Geometry;

public class VectorTests
{
    [Theory]
    [InlineData(1, 0, 0, 0, 1, 0, 90)]
    [InlineData(1, 0, 0, -3, 0, 0, 180)]
    [InlineData(1, 1, 0, 2, 2, 0, 0)]
    [InlineData(1, 0, 0, 1, 1, 0, 45)]
    [InlineData(0, 0, 0, 1, 0, 0, 0)] // zero has no direction
    public void AngleIsInDegreesAndUnsigned(float ax, float ay, float az, float bx, float by, float bz, float expected)
    {
        var a = new Vector3(ax, ay, az);
        var b = new Vector3(bx, by, bz);
        Assert.Equal(expected, Vectors.Angle(a, b), 3);
        // Swapping the vectors must not change the sign; SignedAngle is the one that tells the
        // direction.
        Assert.Equal(expected, Vectors.Angle(b, a), 3);
    }

    /// <summary>
    /// The cosine of 0.001° differs from 1 by about 1.5e-10, which a float cannot hold, so taking
    /// the arc cosine of a float dot product would give 0.
    /// </summary>
    [Fact]
    public void AngleIsAccurateForNearlyParallelDirections() =>
        Assert.Equal(0.001f, Vectors.Angle(Vector3.UnitX, Rotations.AngleAxis(0.001f, Vector3.UnitY).Rotate(Vector3.UnitX)), 5);

    [Fact]
    public void SignedAngleIsPositiveForTheTurnAboutTheAxis()
    {
        var rng = new Random(3);
        for (int i = 0; i < 100; i++)
        {
            // The range stops at 179° either way because at a half turn the sign would be
            // ambiguous.
            float deg = rng.NextSingle() * 358f - 179f;
            var axis = Vector3.Normalize(new Vector3(rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f));
            // Only a vector perpendicular to the axis turns by the full angle; one with a part
            // along the axis would sweep a cone and measure less.
            var from = Vectors.ProjectOnPlane(new Vector3(1, 2, 3), axis);
            var to = Rotations.AngleAxis(deg, axis).Rotate(from);
            Assert.Equal(deg, Vectors.SignedAngle(from, to, axis), 2);
            // Seen from the other end of the axis, the same turn runs the opposite way.
            Assert.Equal(-deg, Vectors.SignedAngle(from, to, -axis), 2);
        }
        Assert.Equal(90f, Vectors.SignedAngle(Vector2.UnitX, Vector2.UnitY), 4);
        // In two dimensions counterclockwise is positive, so the short way to (-1, -1) is 135°
        // clockwise.
        Assert.Equal(-135f, Vectors.SignedAngle(Vector2.UnitX, new Vector2(-1, -1)), 4);
    }

    [Fact]
    public void MoveTowardsStepsInAStraightLineWithoutOvershoot()
    {
        var p = Vector3.Zero;
        var target = new Vector3(3, 4, 0); // 5 away
        p = Vectors.MoveTowards(p, target, 2f);
        // A step of 2 out of 5 covers two fifths of the way: (1.2, 1.6, 0).
        Assert.Equal(new Vector3(1.2f, 1.6f, 0), p);
        p = Vectors.MoveTowards(p, target, 2f);
        // After two steps 1 unit is left, so this step of 2 must land on the target exactly.
        p = Vectors.MoveTowards(p, target, 2f);
        Assert.Equal(target, p);
        Assert.Equal(new Vector2(1, 0), Vectors.MoveTowards(Vector2.Zero, new Vector2(10, 0), 1f));
    }

    [Theory]
    [InlineData(3, 4, 0, 2, 2)]
    [InlineData(3, 4, 0, 10, 5)]
    [InlineData(0, 0, 0, 1, 0)]
    public void ClampMagnitudeOnlyShortens(float x, float y, float z, float max, float expectedLength)
    {
        var v = new Vector3(x, y, z);
        var c = Vectors.ClampMagnitude(v, max);
        Assert.Equal(expectedLength, c.Length(), 5);
        // The zero vector is left out, as it has no direction to preserve.
        if (expectedLength > 0) Assert.Equal(0f, Vectors.Angle(v, c), 3);
    }

    [Fact]
    public void ProjectionsSplitAVectorIntoAlongAndAcross()
    {
        var v = new Vector3(2, 3, -1);
        var n = new Vector3(0, 5, 0); // any length
        // The dot product is 15 and the squared length of n is 25, so the result is 0.6 * n = (0,
        // 3, 0), whatever the length of n.
        Assert.Equal(new Vector3(0, 3, 0), Vectors.Project(v, n));
        Assert.Equal(new Vector3(2, 0, -1), Vectors.ProjectOnPlane(v, n));
        Assert.Equal(Vector3.Zero, Vectors.Project(v, Vector3.Zero));
        Assert.Equal(new Vector3(2, -3, -1), Vectors.Reflect(v, n));
    }

    [Fact]
    public void NormalizedGivesZeroBelowATinyLength()
    {
        // A vector this short would give a direction made mostly of rounding error, so zero is
        // returned; a length near 0.002 still normalizes.
        Assert.Equal(Vector3.Zero, new Vector3(1e-7f, 0, 0).Normalized());
        Assert.Equal(Vector2.Zero, Vector2.Zero.Normalized());
        Assert.Equal(1f, new Vector3(1e-3f, 2e-3f, 0).Normalized().Length(), 5);
    }

    [Fact]
    public void LerpClampsItsParameter()
    {
        var a = new Vector3(0, 0, 0);
        var b = new Vector3(10, -10, 4);
        // A parameter below 0 or above 1 gives the end itself, with no extrapolation.
        Assert.Equal(a, Vectors.Lerp(a, b, -1f));
        Assert.Equal(b, Vectors.Lerp(a, b, 7f));
        Assert.Equal(new Vector3(5, -5, 2), Vectors.Lerp(a, b, 0.5f));
        Assert.Equal(new Vector2(1, 1), Vectors.Lerp(Vector2.Zero, Vector2.One, 3f));
    }

    [Theory]
    [InlineData(0.3f, 1f / 60f)]
    [InlineData(0.3f, 1f / 20f)]
    [InlineData(1.0f, 1f / 60f)]
    public void SmoothDampArrivesInAboutItsTimeWithoutOvershoot(float smoothTime, float dt)
    {
        var target = new Vector3(10, 0, 0);
        var p = Vector3.Zero;
        var v = Vector3.Zero;
        float t = 0, lastX = 0;
        while (t < smoothTime * 6f)
        {
            // The velocity from one call feeds the next, so the same variable has to be passed
            // throughout; resetting it would start the motion from rest each time.
            p = Vectors.SmoothDamp(p, target, ref v, smoothTime, dt);
            Assert.True(p.X <= 10f + 1e-4f, "overshoot");
            Assert.True(p.X >= lastX - 1e-5f, "moved back");
            lastX = p.X;
            t += dt;
            // True only for the frame nearest to smoothTime, when 40 to 95 % of the way should be
            // done.
            if (MathF.Abs(t - smoothTime) < dt / 2) Assert.InRange(p.X, 4f, 9.5f); // well on its way, not there
        }
        // After six smooth times the position has to round to the target at one decimal.
        Assert.Equal(10f, p.X, 1);
    }

    [Fact]
    public void SmoothDampRespectsTheSpeedCap()
    {
        var p = Vector3.Zero;
        var v = Vector3.Zero;
        for (int i = 0; i < 30; i++)
        {
            var next = Vectors.SmoothDamp(p, new Vector3(100, 0, 0), ref v, 0.1f, 0.02f, maxSpeed: 5f);
            // A cap of 5 per second allows 0.1 per step, plus 1 % for rounding. All 30 steps cover
            // about 3 of the 100 units at most, so the target stays far away throughout.
            Assert.True((next - p).Length() <= 5f * 0.02f * 1.01f);
            p = next;
        }
    }
}
