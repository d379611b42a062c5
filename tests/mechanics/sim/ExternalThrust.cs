using Platform;

namespace Mechanics.Tests;

/// <summary>A constant external acceleration that records the times it was asked for.</summary>
internal sealed class ExternalThrust : Component, OVExternalAcceleration
{
    public double[] accel = [0.0, 0.0, 0.0];
    public readonly List<double> askedAt = new();

    public double[] acceleration(double time, GravityState gravityState, ref double massKg)
    {
        askedAt.Add(time);
        return accel;
    }
}
