using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Platform;

/// <summary>
/// The rigid-body world of a <see cref="Runtime"/>: its bodies, compounds, colliders, joints and constant
/// forces, stepped once per fixed step after the FixedStep callbacks, then transforms written, then contact,
/// trigger and joint-break events delivered. Steps are single-threaded and visit everything in registration
/// order, so the same input gives the same run. Main thread only.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>Solver iterations of a body that does not ask for others.</summary>
    public const int DefaultSolverIterations = 6;

    private readonly Runtime runtime;
    private readonly World world;
    private Vector3 gravity = new(0f, -9.81f, 0f);

    internal PhysicsWorld(Runtime runtime, RuntimeOptions options)
    {
        this.runtime = runtime;
        world = new World
        {
            AllowDeactivation = false,
            Gravity = Jitter2.LinearMath.JVector.Zero,
            SubstepCount = Math.Max(1, options.PhysicsSubsteps),
        };
        gravity = options.Gravity;
        SolverIterations = options.PhysicsSolverIterations;
        world.BroadPhaseFilter = new ShapeFilter(this);
    }

    /// <summary>Acceleration of gravity, world units per second squared. Default (0, -9.81, 0).</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set => gravity = value;
    }

    /// <summary>The world's solver iterations per substep; a body asking for more raises it for every step while it lives.</summary>
    public int SolverIterations { get; set; }

    /// <summary>Substeps per fixed step; more make stiff stacks and fast bodies steadier at a cost.</summary>
    public int Substeps
    {
        get => world.SubstepCount;
        set => world.SubstepCount = Math.Max(1, value);
    }

    /// <summary>Fixed steps taken so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>Number of engine bodies (compounds and fixed colliders), for diagnostics.</summary>
    public int EngineBodyCount => world.RigidBodies.Count - 1;

    internal World Engine => world;

    private readonly Dictionary<RigidBodyShape, ShapeInfo> shapeInfo = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ulong, ShapeInfo> shapeById = new();

    internal ShapeInfo? InfoOf(RigidBodyShape shape) => shapeInfo.GetValueOrDefault(shape);

    internal ShapeInfo? InfoOf(ulong shapeId) => shapeById.GetValueOrDefault(shapeId);

    private void AddShapes(JBody host, Collider c, List<ShapeInfo> shapes)
    {
        foreach (var s in shapes)
        {
            host.AddShape(s.Shape, Jitter2.Dynamics.MassInertiaUpdateMode.Preserve);
            shapeInfo[s.Shape] = s;
            shapeById[s.Shape.ShapeId] = s;
        }
        c.state.Host = host;
    }

    private void RemoveShapes(Collider c)
    {
        var host = c.state.Host;
        if (host?.Tag is BodyGroup { Sleep: { } sleeping }) Wake(sleeping, false);
        if (host?.Tag is BodyGroup { Parked: true } parked) Unpark(parked);
        foreach (var s in c.state.Shapes)
        {
            if (host is not null && host.World is not null && s.Shape.RigidBody == host)
            {
                host.RemoveShape(s.Shape, Jitter2.Dynamics.MassInertiaUpdateMode.Preserve);
            }
            shapeInfo.Remove(s.Shape);
            shapeById.Remove(s.Shape.ShapeId);
        }
        c.state.Shapes.Clear();
        if (c.state.OwnsHost && host is not null && host.World is not null) world.Remove(host);
        c.state.Host = null;
        c.state.OwnsHost = false;
    }

    public void Dispose() => world.Dispose();
}
