using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Maneuver nodes on a ship's orbit: M adds a node at the next apoapsis, X and Z show the selected node one time step
/// after or before its own time (which they leave as it is, so a second X shows what the first did), and each
/// node's predictor draws the orbit from it. Propagation is relative to the centre;
/// node objects and predictors get absolute states. A node never moves before the time the orbit was taken.
/// Physics units. Main thread.
/// </summary>
public sealed class ManeuverSeqController : Component
{
    /// <summary>A node: its object, the orbit it lies on, its predictor, its physics time and absolute physics position.</summary>
    public record struct ManeuverNode(SceneObject? go, OrbitPropagator orbitProp, OrbitPredictor? orbitPred, double time, Vector3d worldPos);

    /// <summary>Setting: the ship.</summary>
    public NBody? spaceship;

    /// <summary>Setting: the central body.</summary>
    public NBody? centerMass;

    /// <summary>Setting: template of a node object with a script-fed predictor among its children.</summary>
    public SceneObject? maneuverPointTemplate;

    /// <summary>Setting: time step of one X or Z press (physics time).</summary>
    public double maneuverTimeIncrement = 1;

    private Orbivant? ov;
    private double mu;
    private double time0;
    private OrbitPropagator? baseOrbitProp;
    private int selectedNode = -1;
    private readonly List<ManeuverNode> maneuverNodes = [];

    /// <summary>The nodes; entry 0 holds only the ship's orbit.</summary>
    public IReadOnlyList<ManeuverNode> Nodes => maneuverNodes;

    protected override void Wake()
    {
        ov = Orbivant.Instance();
        ov?.AddOVStartCallback(OVStart);
    }

    private void OVStart()
    {
        if (ov is null || spaceship is null || centerMass is null) return;
        var c = ov.GetPositionDoubleV3(centerMass);
        var cv = ov.GetVelocityDoubleV3(centerMass);
        time0 = (float)ov.GetPhysicalTimeDouble();
        mu = ov.GetMass(centerMass);
        baseOrbitProp = new OrbitPropagator(ov.GetPositionDoubleV3(spaceship) - c, ov.GetVelocityDoubleV3(spaceship) - cv, time0, mu, ov.xzOrbits);
        maneuverNodes.Clear();
        maneuverNodes.Add(new ManeuverNode(null, baseOrbitProp, null, time0, Vector3d.zero));
    }

    protected override void Frame()
    {
        if (baseOrbitProp is null || ov is null) return;
        if (Input.GetKeyDown(Key.M)) AddNode();
        if (selectedNode < 1) return;
        if (Input.GetKeyDown(Key.X)) Slide(maneuverTimeIncrement);
        else if (Input.GetKeyDown(Key.Z)) Slide(-maneuverTimeIncrement);
    }

    private void AddNode()
    {
        if (maneuverPointTemplate is null) return;
        var (r, v, t) = baseOrbitProp!.PropToPoint(OrbitPropagator.PointType.APOAPSIS);
        if (double.IsNaN(t)) return;
        // The nearest apoapsis may have passed; the next one is a period later.
        if (t < time0) t += 2 * Math.PI * Math.Sqrt(Math.Pow(baseOrbitProp.a, 3) / mu);
        var go = SceneObject.Instantiate(maneuverPointTemplate);
        go.SetActive(true);
        var predictor = go.GetComponentInChildren<OrbitPredictor>(true);
        var node = new ManeuverNode(go, baseOrbitProp, predictor, t, Vector3d.zero);
        maneuverNodes.Add(node);
        selectedNode = maneuverNodes.Count - 1;
        Place(selectedNode, r, v);
        if (predictor is not null && centerMass is not null) predictor.SetCenterObject(centerMass.SceneObject);
    }

    private void Slide(double delta)
    {
        var node = maneuverNodes[selectedNode];
        double t = node.time + delta;
        if (t < time0) return;
        var (r, v) = node.orbitProp.PropagateToTime(t);
        Place(selectedNode, r, v);
    }

    /// <summary>Moves node <paramref name="index"/> to the relative state (r, v) and stores its absolute position.</summary>
    private void Place(int index, Vector3d r, Vector3d v)
    {
        var node = maneuverNodes[index];
        var c = ov!.GetPositionDoubleV3(centerMass);
        var cv = centerMass is null ? Vector3d.zero : ov.GetVelocityDoubleV3(centerMass);
        var world = r + c;
        maneuverNodes[index] = node with { worldPos = world };
        node.go!.Transform.Position = ov.MapToScene(world.ToVector3());
        node.orbitPred?.SetPosition(world);
        node.orbitPred?.SetVelocity(v + cv);
    }
}
