/*
 * Fixes the conventions of the rotation helpers: the sense of a turn, the order of products and
 * Euler angles, and the treatment of unset or directionless input. Most tests turn a known vector
 * or measure the angle between two rotations, since one rotation can be written as different
 * quaternions or Euler triples. Random sweeps use fixed seeds, so a failure repeats. Near compares
 * vectors by distance, and RandomVector supplies inputs long enough to have a reliable direction.
 */
using System.Numerics;

namespace Platform.Tests.Geometry;

public class RotationTests
{
    /// <summary>
    /// The tolerance limits the length of the difference, not each component by itself. The message
    /// prints six decimals so that a narrow miss can be seen.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-5f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tol, $"expected {expected.Format("F6")}, got {actual.Format("F6")}");

    [Theory]
    // axis, degrees, vector, expected: the platform's sense of rotation about each axis
    [InlineData(0, 0, 1, 90, 1, 0, 0, 0, 1, 0)] // +90° about z takes +x to +y
    [InlineData(1, 0, 0, 90, 0, 1, 0, 0, 0, 1)] // about x takes +y to +z
    [InlineData(0, 1, 0, 90, 0, 0, 1, 1, 0, 0)] // about y takes +z to +x
    [InlineData(0, 0, 5, -90, 0, 1, 0, 1, 0, 0)] // axis length does not matter
    [InlineData(0, 1, 0, 180, 1, 0, 0, -1, 0, 0)]
    public void AngleAxisTurnsInThePlatformsSense(float ax, float ay, float az, float deg, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        var q = Rotations.AngleAxis(deg, new Vector3(ax, ay, az));
        Near(new Vector3(ex, ey, ez), q.Rotate(new Vector3(vx, vy, vz)));
        // The same turn through a System.Numerics matrix must agree, so Rotate and matrix
        // transforms can be mixed freely.
        Near(new Vector3(ex, ey, ez), Vector3.Transform(new Vector3(vx, vy, vz), Matrix4x4.CreateFromQuaternion(q)));
    }

    [Fact]
    public void CrossOfXAndYIsZ() => Assert.Equal(Vector3.UnitZ, Vector3.Cross(Vector3.UnitX, Vector3.UnitY));

    [Fact]
    public void ProductAppliesItsRightFactorFirst()
    {
        var aboutZ = Rotations.AngleAxis(90, Vector3.UnitZ); // x → y
        var aboutX = Rotations.AngleAxis(90, Vector3.UnitX); // y → z
        // z first, then x: +x → +y → +z.
        Near(Vector3.UnitZ, (aboutX * aboutZ).Rotate(Vector3.UnitX));
        // A product equals two nested Rotate calls with the right factor innermost.
        Near(aboutX.Rotate(aboutZ.Rotate(Vector3.UnitX)), (aboutX * aboutZ).Rotate(Vector3.UnitX));
        // the other order leaves +x on the x axis after z has turned it: +x → +x → +y.
        Near(Vector3.UnitY, (aboutZ * aboutX).Rotate(Vector3.UnitX));
    }

    /// <summary>
    /// A default quaternion has all components zero and is no rotation at all, yet fields that were
    /// never set hold it. Rotate, OrIdentity, ToEuler and Inverse each have to take it as identity.
    /// </summary>
    [Fact]
    public void UnsetRotationLeavesVectorsUnchanged()
    {
        Quaternion unset = default;
        var v = new Vector3(1.5f, -2f, 3f);
        Assert.Equal(v, unset.Rotate(v));
        Assert.Equal(Quaternion.Identity, unset.OrIdentity());
        Assert.Equal(Vector3.Zero, unset.ToEuler());
        Near(v, Rotations.Inverse(unset).Rotate(v));
    }

    /// <summary>
    /// A zero vector has no direction to turn from or to, and parallel vectors need no turn even
    /// when their lengths differ.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 0, 0)] // zero from
    [InlineData(1, 0, 0, 0, 0, 0)] // zero to
    [InlineData(0, 2, 0, 0, 3, 0)] // same direction
    public void ShortestRotationIsIdentityWithoutATurn(float fx, float fy, float fz, float tx, float ty, float tz) =>
        Assert.Equal(Quaternion.Identity, Rotations.FromTo(new Vector3(fx, fy, fz), new Vector3(tx, ty, tz)));

    /// <summary>
    /// Opposite vectors have a zero cross product, so the axis must be found another way. The cases
    /// lie along different axes because one fixed helper axis would fail for a direction parallel
    /// to it.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(0, 0, -1)]
    [InlineData(0.3f, -0.8f, 0.52f)]
    public void ShortestRotationBetweenOppositeDirectionsIsAHalfTurn(float x, float y, float z)
    {
        var d = Vector3.Normalize(new Vector3(x, y, z));
        var q = Rotations.FromTo(d, -d);
        Assert.Equal(180f, Rotations.Angle(Quaternion.Identity, q), 3);
        Near(-d, q.Rotate(d));
    }

    [Fact]
    public void ShortestRotationTakesOneDirectionOntoTheOtherAboutTheirNormal()
    {
        var rng = new Random(7);
        for (int i = 0; i < 200; i++)
        {
            // The different scales show that only the directions count.
            var a = RandomVector(rng) * 3f;
            var b = RandomVector(rng) * 0.5f;
            var q = Rotations.FromTo(a, b);
            Near(Vector3.Normalize(b), q.Rotate(Vector3.Normalize(a)), 1e-4f);
            // Any rotation that takes a onto b turns by at least the angle between them, and
            // equality means the axis is their normal with no added roll.
            Assert.Equal(Vectors.Angle(a, b), Rotations.Angle(Quaternion.Identity, q), 1);
        }
    }

    [Fact]
    public void EulerAnglesApplyZThenXThenY()
    {
        var q = Rotations.Euler(30, 40, 50);
        // The right factor acts first, so reading from the right gives z by 50, then x by 30, then
        // y by 40.
        var expected = Rotations.AngleAxis(40, Vector3.UnitY) * Rotations.AngleAxis(30, Vector3.UnitX) * Rotations.AngleAxis(50, Vector3.UnitZ);
        Assert.True(Rotations.Angle(expected, q) < 1e-3f);
        Near(new Vector3(30, 40, 50), q.ToEuler(), 1e-3f);
    }

    [Fact]
    public void EulerRoundTripHoldsForASweepIncludingGimbalLock()
    {
        var rng = new Random(42);
        var cases = new List<Vector3>();
        for (int i = 0; i < 2000; i++)
        {
            cases.Add(new Vector3(rng.NextSingle() * 720f - 360f, rng.NextSingle() * 720f - 360f, rng.NextSingle() * 720f - 360f));
        }
        // pitch straight up or down, and just short of it, where only y ∓ z is defined
        foreach (float x in new[] { 90f, -90f, 270f, 89.99f, -89.95f, 89.5f })
        {
            for (int i = 0; i < 50; i++) cases.Add(new Vector3(x, rng.NextSingle() * 360f, rng.NextSingle() * 360f));
        }
        foreach (var e in cases)
        {
            var q = Rotations.Euler(e);
            var back = q.ToEuler();
            // The rotations are compared, not the angles, because the triple may change: (120, 0,
            // 0) is the same rotation as (60, 180, 180).
            Assert.True(Rotations.Angle(q, Rotations.Euler(back)) < 0.002f, $"{e.Format()} → {back.Format()}");
            Assert.InRange(back.X, 0f, 360f);
            Assert.InRange(back.Y, 0f, 360f);
            Assert.InRange(back.Z, 0f, 360f);
            // Only the exact poles are held to z = 0, and 270 is the same pitch as -90. Values
            // just short of them, such as 89.99, need only give the same rotation.
            if (e.X is 90f or -90f or 270f) Assert.Equal(0f, back.Z); // locked: the turn goes into y
        }
    }

    [Fact]
    public void LookRotationPointsZAlongForwardWithYUp()
    {
        var q = Rotations.LookRotation(new Vector3(1, 0, 1));
        // The forward vector is not of unit length, and its direction alone decides the result:
        // halfway from +z to +x is a yaw of 45.
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), q.Rotate(Vector3.UnitZ));
        Near(Vector3.UnitY, q.Rotate(Vector3.UnitY));
        Near(new Vector3(0, 45, 0), q.ToEuler(), 1e-3f);
        // With no direction to look in, the result is identity.
        Assert.Equal(Quaternion.Identity, Rotations.LookRotation(Vector3.Zero));
        Near(Vector3.UnitY, Rotations.LookRotation(Vector3.UnitY).Rotate(Vector3.UnitZ)); // up parallel to forward
    }

    [Fact]
    public void SlerpTurnsAtConstantSpeedTheShortWayAndClamps()
    {
        var a = Rotations.AngleAxis(10, Vector3.UnitY);
        var b = Rotations.AngleAxis(100, Vector3.UnitY);
        // Steps of one eighth are exact in binary, so the loop does reach t = 1. The ends are 90°
        // apart, so each step has to add 11.25°.
        for (float t = 0f; t <= 1f; t += 0.125f)
        {
            Assert.Equal(90f * t, Rotations.Angle(a, Rotations.Slerp(a, b, t)), 2);
        }
        // Past 1 the clamped form stays at b, while the unclamped one goes on to twice the 90°.
        Assert.Equal(0f, Rotations.Angle(b, Rotations.Slerp(a, b, 2f)), 2);
        Assert.Equal(180f, Rotations.Angle(a, Rotations.SlerpUnclamped(a, b, 2f)), 2);
        // -b is the same rotation: still the 90° way, not the 270° one.
        Assert.Equal(45f, Rotations.Angle(a, Rotations.Slerp(a, Quaternion.Negate(b), 0.5f)), 2);
    }

    [Fact]
    public void RotateTowardsStepsByTheLimitAndStopsAtTheTarget()
    {
        var from = Quaternion.Identity;
        var to = Rotations.AngleAxis(50, new Vector3(1, 1, 0));
        var q = from;
        int steps = 0;
        // The step limit keeps the loop from running forever if the rotation stops getting closer.
        while (Rotations.Angle(q, to) > 1e-3f && steps < 100)
        {
            var next = Rotations.RotateTowards(q, to, 15f);
            // The small margin over 15 allows for rounding in the measured angle.
            Assert.True(Rotations.Angle(q, next) <= 15.01f);
            q = next;
            steps++;
        }
        Assert.Equal(4, steps); // 15 + 15 + 15 + 5
    }

    [Fact]
    public void InverseUndoesARotation()
    {
        var q = Rotations.Euler(12, -70, 200);
        var v = new Vector3(1, 2, 3);
        Near(v, Rotations.Inverse(q).Rotate(q.Rotate(v)), 1e-4f);
    }

    [Fact]
    public void TextFormIsInvariantWithFiveDecimals()
    {
        var old = Thread.CurrentThread.CurrentCulture;
        // German formatting writes a decimal comma, so this fails if Format follows the current
        // culture. The old culture is put back in finally because other tests may run on the same
        // thread.
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.Equal("(0.00000, 0.70711, 0.00000, 0.70711)", Rotations.AngleAxis(90, Vector3.UnitY).Format());
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = old;
        }
    }

    /// <summary>
    /// Draws from a cube until the point falls inside the unit ball, which favours no direction.
    /// Lengths under 0.1 are rejected because their direction would be less precise; about half the
    /// draws are accepted.
    /// </summary>
    private static Vector3 RandomVector(Random rng)
    {
        Vector3 v;
        do
        {
            v = new Vector3(rng.NextSingle() * 2 - 1, rng.NextSingle() * 2 - 1, rng.NextSingle() * 2 - 1);
        }
        while (v.LengthSquared() < 0.01f || v.LengthSquared() > 1f);
        return v;
    }
}
