using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// What the two keyboard planning ships share: a model (this object) that is a child of the ship's object, turned
/// by A D W S, fired by F held, paused and resumed by Space, and a thrust cone sized by "-" and "=" while paused.
/// The subclasses differ in how a planned impulse is previewed and committed. Main thread, once per frame.
/// </summary>
public abstract class PlanningShip : Component
{
    /// <summary>Impulse per frame of F, and the thrust step of "-" and "=".</summary>
    public float thrustPerKeypress = 1f;

    /// <summary>Degrees per frame of an attitude key.</summary>
    public float spinRate = 1f;

    /// <summary>The model's thrust axis in its own axes.</summary>
    public Vector3 axis = Vector3.UnitZ;

    /// <summary>The cone model that shows the planned thrust.</summary>
    public SceneObject? thrustCone;

    /// <summary><see cref="axis"/> normalised at start.</summary>
    public Vector3 axisN;

    /// <summary>The body of the parent object, taken at start.</summary>
    public NBody? nbody;

    /// <summary>The cone's local scale at start.</summary>
    public Vector3 coneScale;

    /// <summary>Planned impulse (designer mass × physics velocity).</summary>
    public float thrustSize;

    /// <summary>True while the simulation runs; false while paused for planning.</summary>
    public bool running = true;

    protected override void Start()
    {
        var parent = Transform.Parent;
        if (parent is null)
        {
            DemoLog.Error("Spaceship script must be applied to a model that is a child of an NBody object.");
            return;
        }
        nbody = parent.SceneObject.GetComponent<NBody>();
        if (nbody is null) DemoLog.Error("Parent must have an NBody script attached.");
        axisN = ThrustCone.Unit(axis);
        running = true;
        if (thrustCone is not null) coneScale = thrustCone.Transform.LocalScale;
        // No cone until a thrust is planned: the model's own cone would show a burn nobody asked for.
        SetThrustCone(thrustSize);
    }

    /// <summary>Shows a planned thrust of <paramref name="size"/> as the cone.</summary>
    public void SetThrustCone(float size) => ThrustCone.Show(thrustCone, coneScale, axisN, size);

    /// <summary>The planned impulse in world axes: the model's rotation of <see cref="thrustSize"/> × <see cref="axisN"/>.</summary>
    protected Vector3 PlannedImpulse() => Transform.Rotation.Rotate(thrustSize * axisN);

    /// <summary>A or D turns about the model's forward axis, W or S about its right axis; only the first held acts.</summary>
    protected bool TurnByKeys()
    {
        Vector3 about;
        float sign;
        if (Input.GetKey(Key.A)) (about, sign) = (Vector3.UnitZ, 1f);
        else if (Input.GetKey(Key.D)) (about, sign) = (Vector3.UnitZ, -1f);
        else if (Input.GetKey(Key.W)) (about, sign) = (Vector3.UnitX, 1f);
        else if (Input.GetKey(Key.S)) (about, sign) = (Vector3.UnitX, -1f);
        else return false;
        Transform.Rotation = Transform.Rotation * Rotations.AngleAxis(sign * spinRate, about);
        return true;
    }

    /// <summary>"-" and "=" while paused: lower (not below 0) or raise the plan by one step; true when one acted.</summary>
    protected bool StepThrustByKeys()
    {
        if (Input.GetKeyDown(Key.Minus))
        {
            thrustSize = MathF.Max(thrustSize - thrustPerKeypress, 0f);
            return true;
        }
        if (Input.GetKeyDown(Key.Equals))
        {
            thrustSize += thrustPerKeypress;
            return true;
        }
        return false;
    }
}
