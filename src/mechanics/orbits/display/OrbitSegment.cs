using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>
/// Draws, every frame, the arc of a body's current orbit from the body to a destination object or point,
/// prograde or retrograde (a symmetric arc for a hyperbola). Its own orbit never writes body state. Main
/// thread; nothing is drawn for a body the engine does not know.
/// </summary>
public class OrbitSegment : Component
{
    /// <summary>Designer setting: points of the arc.</summary>
    public int numPoints = 500;

    /// <summary>Designer setting: the body (must carry an <see cref="NBody"/>).</summary>
    public SceneObject? body;

    /// <summary>Designer setting: the centre body.</summary>
    public SceneObject? centerBody;

    /// <summary>Designer setting: take the velocity from <see cref="velocity"/>.</summary>
    public bool velocityFromScript;

    /// <summary>Designer setting: draw the other arc.</summary>
    public bool retrograde;

    /// <summary>Designer setting: the arc's end object, or null to use <see cref="destPoint"/>.</summary>
    public SceneObject? destination;

    /// <summary>The arc's end when no destination object is set (physics units).</summary>
    public Vector3 destPoint;

    /// <summary>Script-fed velocity (physics units).</summary>
    public Vector3 velocity;

    public NBody? nbody, aroundNBody;

    public OrbitUniversal? orbitU;

    public Polyline? lineR;

    public Orbivant? ov;

    [NotCopied]
    private Vector3[] buffer = [];

    protected override void Wake()
    {
        ov = Orbivant.Instance();
        nbody = body?.GetComponent<NBody>();
        if (nbody is null)
        {
            MechLog.Warning("Cannot show orbit - Body requires NBody component");
            return;
        }
        lineR = GetComponent<Polyline>() ?? SceneObject.AddComponent<Polyline>();
        lineR.PositionCount = Math.Max(0, numPoints);
        orbitU = SceneObject.AddComponent<OrbitUniversal>(o =>
        {
            o.nbody = nbody;
            o.isOrbitPredictor = true;
        });
        if (centerBody is null)
        {
            MechLog.Error("No center body for OrbitPredictor");
            return;
        }
        aroundNBody = centerBody.GetComponent<NBody>();
        orbitU.centerNbody = aroundNBody;
    }

    public void SetDestination(Vector3 d) => destPoint = d;

    public void SetVelocity(Vector3 v) => velocity = v;

    public Vector3 GetVelocity() => velocity;

    public OrbitUniversal? GetOrbitUniversal() => orbitU;

    /// <summary>Draws the arc about another centre.</summary>
    public void SetCenterObject(SceneObject newCenterBody)
    {
        centerBody = newCenterBody;
        aroundNBody = newCenterBody.GetComponent<NBody>();
        orbitU?.SetNewCenter(aroundNBody);
    }

    protected override void Frame() => UpdateOrbit();

    /// <summary>Re-derives the orbit from the body's state and redraws the arc.</summary>
    public void UpdateOrbit()
    {
        var e = ov ??= Orbivant.Instance();
        if (e is null || orbitU is null || lineR is null || nbody?.engineRef is null || aroundNBody is null) return;
        var c = e.GetPhysicsPosition(aroundNBody);
        var r = e.GetPhysicsPosition(nbody);
        var v = velocityFromScript ? velocity : e.GetVelocity(nbody);
        if (destination is not null) destPoint = e.UnmapFromScene(destination.Transform.Position);
        orbitU.InitFromRVT(new Vector3d(r), new Vector3d(v), e.GetPhysicalTimeDouble(), aroundNBody, false, false);
        int n = Math.Max(0, numPoints);
        if (buffer.Length < n) buffer = new Vector3[n];
        var points = buffer.AsSpan(0, n);
        if (orbitU.eccentricity < 1) orbitU.EllipseSegmentProRetro(points, c, r, destPoint, retrograde);
        else orbitU.HyperSegmentSymmetric(points, c, Vector3.Distance(c, r), true);
        lineR.SetPositions(points);
    }
}
