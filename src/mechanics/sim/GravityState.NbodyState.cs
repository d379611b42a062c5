namespace Mechanics;

public partial class GravityState
{
    /// <summary>
    /// One body's record, held inline in <see cref="nbodyStates"/> so that integrators read and write it in place
    /// and a copy is one block copy. Physics units throughout.
    /// </summary>
    public struct NbodyState
    {
        /// <summary>Physics mass: the body's mass times the engine's mass scale.</summary>
        public double m;

        public double r_x;
        public double r_y;
        public double r_z;
        public double v_x;
        public double v_y;
        public double v_z;

        /// <summary>Capture and collision radius, squared.</summary>
        public double size2;

        /// <summary>The state's time when the body was added.</summary>
        public double timeCreated;

        /// <summary>The body's designer mass was exactly 0: it is pulled but pulls nothing.</summary>
        public bool massless;

        /// <summary>Moved by its orbit component, not by the integrator; still attracts the others.</summary>
        public bool isFixed;

        /// <summary>False: frozen; neither moved nor attracting.</summary>
        public bool isActive;

        /// <summary>Stays false; kept for the record layout.</summary>
        public bool recordTrajData;

        /// <summary>Per-body force data read by force laws, or null.</summary>
        public ForceData? forceData;
    }
}
