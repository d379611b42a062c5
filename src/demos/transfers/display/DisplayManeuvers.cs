using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Previews a planned list of maneuvers before it is queued: marker i sits at burn i and its script-fed predictor
/// draws the orbit the ship follows after that burn, each burn starting from the orbit drawn for the one before.
/// Markers are added to the engine once, frozen by <see cref="LockPosition"/> while a committed plan runs, and
/// removed by <see cref="Stop"/>. Physics units. Main thread.
/// </summary>
public sealed class DisplayManeuvers : Component
{
    /// <summary>Setting: the ship whose maneuvers are shown; it carries an orbit predictor among its children.</summary>
    public NBody? shipNbody;

    /// <summary>Setting: marker objects, one per maneuver that may be shown, each with a body and a predictor; hidden at start.</summary>
    public SceneObject[] markers = [];

    private NBody[] nbodies = [];
    private bool[] addedToOV = [];
    private OrbitPredictor[] orbitPredictors = [];
    private OrbitPredictor? shipOrbitPredictor;
    private Orbivant? ov;
    private bool prepared;

    protected override void Start() => Prepare();

    /// <summary>The marker objects.</summary>
    public SceneObject[] GetMarkers() => markers;

    /// <summary>Whether marker <paramref name="i"/> has been added to the engine and not removed since.</summary>
    public bool IsAdded(int i) => i >= 0 && i < addedToOV.Length && addedToOV[i];

    private void Prepare()
    {
        ov = Orbivant.Instance();
        nbodies = new NBody[markers.Length];
        addedToOV = new bool[markers.Length];
        orbitPredictors = new OrbitPredictor[markers.Length];
        for (int i = 0; i < markers.Length; i++)
        {
            var marker = markers[i];
            marker.SetActive(false);
            var body = marker.GetComponent<NBody>();
            if (body is null)
            {
                DemoLog.Error("Cannot find NBody on " + marker.Name);
                return;
            }
            var predictor = marker.GetComponentInChildren<OrbitPredictor>(true);
            if (predictor is null)
            {
                DemoLog.Error("Cannot find orbitPredictor on " + marker.Name);
                return;
            }
            if (!predictor.velocityFromScript)
            {
                DemoLog.Warning("Changing OrbitPredictor to take velocity from script: " + marker.Name);
                predictor.velocityFromScript = true;
            }
            nbodies[i] = body;
            orbitPredictors[i] = predictor;
        }
        shipOrbitPredictor = shipNbody?.GetComponentInChildren<OrbitPredictor>(true);
        if (shipOrbitPredictor is null)
        {
            DemoLog.Error("Ship nbody is required to have an shipOrbitPredictor attached.");
            return;
        }
        prepared = true;
    }

    /// <summary>Shows marker i at maneuver i with the orbit after it; refused when there are more maneuvers than markers.</summary>
    public void Display(List<Maneuver> maneuvers)
    {
        if (!prepared || ov is null) return;
        if (maneuvers.Count > markers.Length)
        {
            DemoLog.Error("Not enough markers provided for " + maneuvers.Count + " maneuvers");
            return;
        }
        var reference = shipOrbitPredictor!.GetOrbitUniversal();
        for (int i = 0; i < maneuvers.Count && reference is not null; i++)
        {
            var m = maneuvers[i];
            var p = m.physPosition.ToVector3();
            if (!markers[i].ActiveInHierarchy) markers[i].SetActive(true);
            var body = nbodies[i];
            body.initialPhysPosition = p;
            body.initialPos = p;
            if (!addedToOV[i])
            {
                ov.AddBody(markers[i]);
                addedToOV[i] = true;
                orbitPredictors[i].Init();
            }
            if (body.GetComponent<FixedObject>() is { } fixedObject)
            {
                markers[i].Transform.Position = ov.MapToScene(p);
                fixedObject.SetPositionDouble(new Vector3d(p));
            }
            // The engine's copy too, so that the predictor below reads the new place at once.
            ov.SetPositionDoubleV3(body, new Vector3d(p));
            if (!PostBurnVelocity(m, reference, out var w)) return;
            orbitPredictors[i].SetVelocity(w);
            orbitPredictors[i].UpdateOrbitU();
            reference = orbitPredictors[i].GetOrbitUniversal();
        }
    }

    /// <summary>
    /// The absolute velocity just after <paramref name="m"/> on <paramref name="reference"/>: the reference orbit's
    /// velocity at the burn (relative to its centre) changed as the maneuver says, plus the centre's velocity.
    /// </summary>
    private bool PostBurnVelocity(Maneuver m, OrbitUniversal reference, out Vector3 w)
    {
        var center = reference.centerNbody;
        var centerVelocity = center is null ? Vector3.Zero : ov!.GetVelocity(center);
        var u = reference.VelocityForPosition(m.physPosition.ToVector3());
        switch (m.mtype)
        {
            case Maneuver.Mtype.vector: w = u + m.velChange + centerVelocity; return true;
            case Maneuver.Mtype.setv:
                w = m.velChange + (m.relativeTo is null ? Vector3.Zero : ov!.GetVelocity(m.relativeTo));
                return true;
            case Maneuver.Mtype.scalar: w = u + TransferShip.Unit(u) * m.dV + centerVelocity; return true;
            default:
                DemoLog.Error("Unsupported type " + m.mtype);
                w = Vector3.Zero;
                return false;
        }
    }

    /// <summary>Removes every marker added to the engine from the simulation and hides it.</summary>
    public void Stop()
    {
        if (ov is null) return;
        for (int i = 0; i < addedToOV.Length; i++)
        {
            if (!addedToOV[i]) continue;
            ov.RemoveBody(markers[i]);
            markers[i].SetActive(false);
            addedToOV[i] = false;
        }
    }

    /// <summary>Freezes every marker in the engine, so markers and their orbits stay put while the plan runs.</summary>
    public void LockPosition()
    {
        if (ov is null) return;
        for (int i = 0; i < addedToOV.Length; i++)
        {
            if (addedToOV[i]) ov.InactivateBody(markers[i]);
        }
    }
}
