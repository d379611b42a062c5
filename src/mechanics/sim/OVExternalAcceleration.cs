namespace Mechanics;

/// <summary>
/// A per-body extra acceleration (rocket engines, drag). Integrators take the first component implementing it
/// on a body's object when the body is added and ask it once per integration step, for active bodies not on
/// rails; its result is the body's starting acceleration for the step, to which gravity is added.
/// </summary>
public interface OVExternalAcceleration
{
    /// <summary>
    /// The acceleration (3 elements, physics units) at physics time <paramref name="time"/> of the state being
    /// evolved (the live world or a copy). The returned array may be reused by the next call.
    /// </summary>
    double[] acceleration(double time, GravityState gravityState, ref double massKg);
}
