using System.Numerics;

namespace Demos.Tests;

/// <summary>The rendezvous displays' geometry.</summary>
public class RendezvousTests
{
    [Theory]
    // A ship at (7, 0, 0) moving along +y, arm 1 at 30 degrees: the raised end points away from the planet.
    [InlineData(7f, 0f, 0f, 1f, 1f, 30f, 7.5f, 0.866025f)]
    // The same, going round the other way.
    [InlineData(7f, 0f, 0f, -1f, 1f, 30f, 7.5f, -0.866025f)]
    // Along the horizon the raised arm is the horizon arm.
    [InlineData(7f, 0f, 0f, 3f, 1f, 0f, 7f, 1f)]
    // At 90 degrees it points straight up, whatever the speed.
    [InlineData(0f, 5f, -4f, 0f, 2f, 90f, 0f, 7f)]
    public void TheRaisedArmOfTheSextantEndsAboveTheHorizon(float rx, float ry, float vx, float vy, float length,
        float angle, float ex, float ey)
    {
        var r = new Vector3(rx, ry, 0f);
        var (horizon, raised) = HorizonSextant.Arms(r, new Vector3(vx, vy, 0f), length, angle);
        Assert.True(Vector3.Distance(new Vector3(ex, ey, 0f), raised) < 1e-4f, $"raised arm at {raised}");
        Assert.Equal(length, Vector3.Distance(horizon, r), 4);
    }
}
