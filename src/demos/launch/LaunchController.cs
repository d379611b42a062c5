using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// The launch autopilot: once the engine is lit it turns the thrust in the plane normal to z from the local
/// horizontal (toward +x at the top of the planet) to the elevation of <see cref="pitchCurve"/>, and sets the
/// throttle from <see cref="thrustCurve"/>, both over the launch fraction of <see cref="timeRange"/>. It expects a
/// scene whose physics time runs in world seconds. Stops when the rocket leaves the simulation (an impact).
/// Main thread, in the fixed step.
/// </summary>
public sealed class LaunchController : Component
{
    /// <summary>World seconds over which both curves run from 0 to 1.</summary>
    public float timeRange;

    /// <summary><see cref="timeRange"/>, copied when the component starts.</summary>
    public float timeRangePhysical;

    /// <summary>The rocket and the planet.</summary>
    public NBody? ship, earth;

    /// <summary>The rocket's engine; it accelerates against its thrust axis.</summary>
    public RocketEngine? engine;

    /// <summary>The model to turn with the thrust.</summary>
    public SpaceshipRV? shipModel;

    /// <summary>Elevation of the thrust above the local horizontal as a fraction of 90 degrees, over the launch fraction 0..1.</summary>
    public Curve pitchCurve = new();

    /// <summary>Throttle as a fraction (×100 = percent), over the launch fraction 0..1.</summary>
    public Curve thrustCurve = new();

    /// <summary>Physics time of ignition; below 0 until the engine is first seen on.</summary>
    public float timeStarted = -1f;

    /// <summary>The thrust direction last used to decide on a prediction restart.</summary>
    public Vector3 lastAttitude;

    [NotCopied]
    private Orbivant? ov;

    /// <summary>Turns of the thrust smaller than this (degrees) leave the prediction alone.</summary>
    private const float RestartAngle = 1f;

    protected override void Start()
    {
        ov = Orbivant.Instance();
        timeRangePhysical = timeRange;
    }

    protected override void FixedStep()
    {
        if (ov is null || ship is null || earth is null || engine is null) return;
        if (timeStarted < 0f)
        {
            if (!engine.engineOn) return;
            timeStarted = (float)(ov.GetWorldState()?.time ?? 0);
            lastAttitude = Rotations.AngleAxis(pitchCurve.Evaluate(0f), Vector3.UnitZ).Rotate(Horizontal());
        }
        if (ship.engineRef is null) return;
        float f = Math.Clamp(((float)ov.GetTimeWorldSeconds() - timeStarted) / timeRangePhysical, 0f, 1f);
        var d = Rotations.AngleAxis(pitchCurve.Evaluate(f) * 90f, Vector3.UnitZ).Rotate(Horizontal());
        engine.SetThrustAxis(-d);
        shipModel?.RotateToVector(d);
        if (AngleBetween(d, lastAttitude) > RestartAngle)
        {
            if (ov.trajectoryPrediction) ov.TrajectoryRestart();
            lastAttitude = d;
        }
        engine.SetThrottlePercent(thrustCurve.Evaluate(f) * 100f);
    }

    /// <summary>The local horizontal in the launch plane: radial unit vector × z.</summary>
    private Vector3 Horizontal()
    {
        var r = ov!.GetPhysicsPosition(ship) - ov.GetPhysicsPosition(earth);
        var up = r.Length() > 0f ? Vector3.Normalize(r) : Vector3.UnitY;
        return Vector3.Cross(up, Vector3.UnitZ);
    }

    private static float AngleBetween(Vector3 a, Vector3 b)
    {
        float la = a.Length(), lb = b.Length();
        if (la == 0f || lb == 0f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / (la * lb), -1f, 1f)) * (180f / MathF.PI);
    }
}
