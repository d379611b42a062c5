namespace Mechanics;

/// <summary>
/// An orbit component that recomputes its orbit itself after a change of length scale, instead of having its
/// body's designer state scaled (<see cref="GravityScaler.ScaleNBody"/>). Main thread.
/// </summary>
public interface IOrbitScalable
{
    /// <summary>Recomputes the orbit for the engine's new length scale (physics length per unit-system length).</summary>
    void ApplyScale(float scale);

    /// <summary>Recomputes the orbit after the orbit-plane convention (<c>xzOrbits</c>) changed; not called by the simulation.</summary>
    void ApplyXZChange();
}
