namespace Mechanics;

public partial class Orbivant
{
    /// <summary>When the physics loop runs.</summary>
    public enum UpdateMode
    {
        /// <summary>Every fixed step, placing the scene objects.</summary>
        FIXED_UPDATE = 0,

        /// <summary>Every fixed step; every frame the objects are placed moved along their velocities to the frame.</summary>
        FIXED_INTERPOLATE = 1,

        /// <summary>Every rendered frame.</summary>
        UPDATE = 2,
    }

    /// <summary>How a registered body moves.</summary>
    public enum BodyType
    {
        /// <summary>Integrated (massless ones included; the world state's record tells them apart).</summary>
        MASSIVE = 0,

        /// <summary>Declared; never given.</summary>
        MASSLESS = 1,

        /// <summary>On rails.</summary>
        FIXED = 2,
    }

    /// <summary>A start callback, run once after set-up.</summary>
    public delegate void OVStart();

    /// <summary>A body's handle, held in <see cref="NBody.engineRef"/> exactly while the body is registered.</summary>
    public sealed class EngineRef
    {
        public BodyType bodyType;

        /// <summary>The on-rails record, or null.</summary>
        public FixedBody? fixedBody;

        /// <summary>Slot in the body table, the world state's records and each integrator's arrays.</summary>
        public int index;

        public EngineRef(BodyType bodyType) => this.bodyType = bodyType;
    }

    /// <summary>The on-rails record of a body, shared between the world state and its copies.</summary>
    public sealed class FixedBody
    {
        public NBody nbody;

        public IFixedOrbit fixedOrbit;

        /// <summary>The body's conic orbit component, or null.</summary>
        public IConicOrbitSeam? orbitU;

        /// <summary>The body's orbit sequence, or null.</summary>
        public IOrbitSequenceSeam? keplerSeq;

        /// <summary>Number of on-rails centres above the orbit.</summary>
        public int kepler_depth;

        public FixedBody(NBody nbody, IFixedOrbit fixedOrbit)
        {
            this.nbody = nbody;
            this.fixedOrbit = fixedOrbit;
            orbitU = nbody.GetComponent<IConicOrbitSeam>();
            keplerSeq = nbody.GetComponent<IOrbitSequenceSeam>();
            kepler_depth = OrbitUtils.CalcKeplerDepth(fixedOrbit);
        }
    }

    /// <summary>A queued start callback.</summary>
    public sealed class OVStartListEntry
    {
        public int priority;

        public OVStart callback;

        public OVStartListEntry(int priority, OVStart callback)
        {
            this.priority = priority;
            this.callback = callback;
        }
    }

    /// <summary>Display name of an integrator.</summary>
    public static string GetAlgorithmName(Algorithm algorithm) => algorithm switch
    {
        Algorithm.LEAPFROG => "Leapfrog",
        Algorithm.HERMITE8 => "Hermite (adaptive)",
        Algorithm.AZTRIPLE => "TRIPLE (Regularized Burlisch-Stoer)",
        _ => algorithm.ToString(),
    };
}
