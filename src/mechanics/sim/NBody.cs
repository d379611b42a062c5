using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>
/// Makes a scene object a simulated body. This part holds the initial state that the world state reads when the
/// body is added; positions are scene lengths before division by the engine's physics-to-world factor,
/// velocities physics units.
/// </summary>
public partial class NBody : Component
{
    /// <summary>Designer mass in the unit system's mass unit; 0 makes a massless body.</summary>
    public float mass;

    /// <summary>Initial physics velocity; afterwards the last physics velocity the engine gave the body.</summary>
    public Vector3 vel_phys;

    /// <summary>Initial position after scaling, single precision.</summary>
    public Vector3 initialPhysPosition;

    /// <summary>The world state takes <see cref="initialPhysPositionV3"/> and <see cref="vel_physV3"/> instead.</summary>
    public bool initWithDouble;

    /// <summary>Initial position, double precision.</summary>
    public Vector3d initialPhysPositionV3;

    /// <summary>Initial physics velocity, double precision.</summary>
    public Vector3d vel_physV3;

    /// <summary>Capture radius (scene length); the world state keeps its square.</summary>
    public double size = 0.1;

    /// <summary>Seeds the initial state in double precision (and its single-precision copies).</summary>
    public void SetPosVel3d(Vector3d pos, Vector3d vel)
    {
        initialPhysPositionV3 = pos;
        vel_physV3 = vel;
        initialPhysPosition = pos.ToVector3();
        vel_phys = vel.ToVector3();
        initWithDouble = true;
    }
}
