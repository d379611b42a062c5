using Platform;

namespace Game;

/// <summary>
/// A payload with its own engine and fuel. Its thrust is capped at the thrust that holds the rocket, so it
/// can hover but never climb; it has flames but no lights or smoke. Main thread.
/// </summary>
public sealed class Cargo_Controlled : PartEngine
{
    /// <summary>The cargo's own fuel: the rocket's capacity when the cargo is the bottom part.</summary>
    public float fuel;

    protected override ParticleSystem[] switchedSystems(ParticleSystem[] all, ParticleSystem[] flames) => flames;

    protected override float thrustFor(float finalPower, float required) => MathF.Min(finalPower, required);

    protected override void whileRunning()
    {
        if (engineSound is not null) engineSound.powerSound = current_power;
    }
}
