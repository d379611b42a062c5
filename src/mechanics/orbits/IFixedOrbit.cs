using System.Numerics;

namespace Mechanics;

/// <summary>
/// An orbit component that can move its body on rails. The world state calls <see cref="PreEvolve"/> and
/// <see cref="Evolve"/> on the engine's main thread (or on the thread that owns a state copy); a component
/// whose orbit a worker's copy reads must keep <see cref="Evolve"/> free of writes to shared data.
/// The ten operations are in this order by contract.
/// </summary>
public interface IFixedOrbit
{
    /// <summary>True: the engine enters the body as an on-rails (<c>FIXED</c>) body.</summary>
    bool IsOnRails();

    /// <summary>Prepares the orbit for evolving; called when the body is entered and at every set-up.</summary>
    /// <param name="physicalScale">The engine's <c>physToWorldFactor</c> (scene length per physics length).</param>
    /// <param name="massScale">The engine's mass scale.</param>
    void PreEvolve(float physicalScale, float massScale);

    /// <summary>
    /// Writes the body's absolute physics position and velocity at <paramref name="physicsTime"/> into
    /// <paramref name="r"/> and <paramref name="v"/> (three elements each). The caller reuses both arrays for every
    /// on-rails body of a pass, so the component writes both on every call.
    /// </summary>
    void Evolve(double physicsTime, GravityState gravityState, ref double[] r, ref double[] v);

    /// <summary>Places the body's scene object; not called by the engine.</summary>
    void OVUpdate(Orbivant engine);

    /// <summary>Shifts the orbit's own reference by <paramref name="position"/> (physics units) when the whole world moves.</summary>
    void Move(Vector3 position);

    /// <summary>Gives the component its body; not called by the engine.</summary>
    void SetNBody(NBody nbody);

    /// <summary>Applies a velocity change (physics units) and returns the resulting velocity.</summary>
    Vector3 ApplyImpulse(Vector3 impulse);

    /// <summary>The body this orbit is about, or null.</summary>
    NBody? GetCenterNBody();

    /// <summary>Re-bases the orbit on an absolute physics position and velocity.</summary>
    void UpdatePositionAndVelocity(Vector3 pos, Vector3 vel);

    /// <summary>Debug text for the world state's dump.</summary>
    string DumpInfo();

    /// <summary>
    /// What <see cref="ApplyImpulse"/> answers for an orbit fixed by its elements, which no impulse can change: a
    /// warning, and a velocity of NaN.
    /// </summary>
    internal static Vector3 ImpulseNotSupported()
    {
        MechLog.Warning("Not supported");
        return new Vector3(float.NaN);
    }
}
