using Platform;

namespace Mechanics;

/// <summary>Builds or finds the force law named by the engine's <c>force</c> setting.</summary>
public static class ForceChooser
{
    /// <summary>The force laws the engine can be set to.</summary>
    public enum Forces
    {
        /// <summary>No law object: the integrators' built-in Newtonian gravity.</summary>
        Gravity = 0,
        InverseR = 1,
        InverseR3 = 2,
        ForceR = 3,
        ForceR2 = 4,

        /// <summary>The first component implementing <see cref="IForceDelegate"/> on the engine's object.</summary>
        Custom = 5,
    }

    /// <summary>
    /// The law for <paramref name="force"/>, looking on <paramref name="host"/> (the engine's object) for a custom
    /// one; null for <see cref="Forces.Gravity"/> and after a logged failure. Main thread.
    /// </summary>
    public static IForceDelegate? InstantiateForce(Forces force, SceneObject host)
    {
        switch (force)
        {
            case Forces.Gravity: return null;
            case Forces.InverseR: return new InverseR();
            case Forces.InverseR3: return new InverseR3();
            case Forces.ForceR: return new ForceR();
            case Forces.ForceR2: return new ForceR2();
            case Forces.Custom:
                var law = host.GetComponent<IForceDelegate>();
                if (law is null) MechLog.Error("Custom IForceDelegate is not attached to " + host.Name);
                return law;
            default:
                MechLog.Error("Unknown force (was it added to ForceChooser? => " + force);
                return null;
        }
    }
}
