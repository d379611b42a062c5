using System.Numerics;

namespace Platform;

public sealed partial class RuntimeOptions
{
    /// <summary>Initial gravity of the physics world, units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Solver iterations of the physics world per substep (bodies may ask for more).</summary>
    public int PhysicsSolverIterations { get; set; } = PhysicsWorld.DefaultSolverIterations;

    /// <summary>Substeps per fixed step of the physics world.</summary>
    public int PhysicsSubsteps { get; set; } = 2;
}
