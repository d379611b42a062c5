using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>
/// Draws, every fixed physics step, the orbit of its parent's orbit component (an ellipse, a universal orbit
/// or a hyperbola) on the line of its own object. Main thread; a redraw allocates nothing.
/// </summary>
public class OrbitRenderer : Component
{
    /// <summary>Designer setting: points of the line.</summary>
    public int numPoints = 100;

    /// <summary>The centre of the drawn orbit.</summary>
    public NBody? centerNBody;

    /// <summary>The parent's orbit component.</summary>
    public IOrbitPositions? orbitP;

    public Polyline? lineR;

    [NotCopied]
    private Vector3[] buffer = [];

    protected override void Start()
    {
        var parent = Transform.Parent?.SceneObject;
        if (parent is null)
        {
            MechLog.Warning("No parent object - cannot compute positions for line");
            return;
        }
        if (parent.GetComponent<EllipseBase>() is { } ellipse)
        {
            orbitP = ellipse;
            centerNBody = ellipse.GetCenterObject()?.GetComponent<NBody>();
        }
        else if (parent.GetComponent<OrbitUniversal>() is { } orbitU)
        {
            orbitP = orbitU;
            centerNBody = orbitU.GetCenterNBody() ?? parent.Transform.Parent?.SceneObject.GetComponent<NBody>();
        }
        else if (parent.GetComponent<OrbitHyper>() is { } hyper)
        {
            orbitP = hyper;
            centerNBody = hyper.GetCenterObject()?.GetComponent<NBody>();
        }
        else
        {
            MechLog.Warning("Parent object must have OrbitEllipse or OrbitHyper - cannot compute positions for line");
            return;
        }
        if (centerNBody is null)
        {
            MechLog.Error("Parent must have an NBody");
            orbitP = null;
            return;
        }
        lineR = GetComponent<Polyline>() ?? SceneObject.AddComponent<Polyline>();
        lineR.PositionCount = Math.Max(0, numPoints);
        buffer = new Vector3[Math.Max(0, numPoints)];
    }

    protected override void FixedStep() => Redraw();

    /// <summary>Redraws the line about the centre's present physics position.</summary>
    public void Redraw()
    {
        var e = Orbivant.Instance();
        if (orbitP is null || lineR is null || e is null) return;
        if (buffer.Length != Math.Max(0, numPoints)) buffer = new Vector3[Math.Max(0, numPoints)];
        orbitP.OrbitPositions(buffer, e.GetPhysicsPosition(centerNBody), true);
        lineR.SetPositions(buffer);
    }
}
