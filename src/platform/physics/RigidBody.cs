using System.Numerics;

namespace Platform;

/// <summary>
/// Makes its object move under forces, gravity and contacts. Colliders on the object and on descendants
/// without a body of their own move with it. Bodies joined by <see cref="FixedJoint"/>s are simulated as
/// one compound body, while each keeps its own mass, forces, velocity and collision events. Settings may be
/// changed at any time, also in flight; all members are for the main thread. Units: mass in kilograms,
/// lengths in world units, time in seconds.
/// </summary>
public sealed partial class RigidBody : Component
{
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool isKinematic;
    private BodyConstraints constraints;
    private int solverIterations = PhysicsWorld.DefaultSolverIterations;

    /// <summary>Mass in kilograms, at least 1e-7. Changing it in flight moves the compound's centre of mass.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            float m = float.IsFinite(value) ? MathF.Max(value, 1e-7f) : 1e-7f;
            if (m == mass) return;
            mass = m;
            state.Group?.MarkMassChanged();
        }
    }

    /// <summary>Linear drag per second: each fixed step multiplies the velocity by (1 − drag × step), never below 0.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = MathF.Max(0f, value);
            state.Group?.MarkMassChanged();
        }
    }

    /// <summary>Angular drag per second, acting on the angular velocity like <see cref="Drag"/>. Default 0.05.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = MathF.Max(0f, value);
            state.Group?.MarkMassChanged();
        }
    }

    /// <summary>Whether the world's gravity pulls this body (its part of a compound). Default true.</summary>
    public bool UseGravity
    {
        get => useGravity;
        set => useGravity = value;
    }

    /// <summary>
    /// A kinematic body is moved only by its transform or <see cref="MovePosition"/>: forces, gravity and contacts
    /// do not move it, it pushes dynamic bodies and still reports contacts and trigger overlaps. One kinematic
    /// member holds its whole compound.
    /// </summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            state.Group?.MarkMassChanged();
        }
    }

    /// <summary>World axes along which the body may not move or about which it may not turn.</summary>
    public BodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            state.Group?.MarkMassChanged();
        }
    }

    /// <summary>Removes every constraint (<see cref="Constraints"/> becomes <see cref="BodyConstraints.None"/>).</summary>
    public void ClearAllConstraints() => Constraints = BodyConstraints.None;

    /// <summary>Solver iterations this body asks for; the world solves with the largest number any body asks for.
    /// Default <see cref="PhysicsWorld.DefaultSolverIterations"/>; at least 1.</summary>
    public int SolverIterations
    {
        get => solverIterations;
        set
        {
            solverIterations = Math.Max(1, value);
            if (state.Registered) Runtime.Physics.OnSolverIterationsChanged();
        }
    }

    [NotCopied]
    internal BodyState state = new();

    internal override void PlatformEnable()
    {
        if (!SceneObject.IsTemplate) Runtime.Physics.Register(this);
    }

    internal override void PlatformDisable()
    {
        if (state.Registered) Runtime.Physics.Unregister(this);
    }

    // The copier has already reset the [NotCopied] state to null; a copy starts at rest.
    internal override void PlatformCloned() => state = new BodyState();
}
