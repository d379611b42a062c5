using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>
/// Shows maneuvers as arrows at their burn positions: a shaft along the velocity change and a head at its end.
/// Arrows are made on first use (or at start) from <see cref="maneuverArrowTemplate"/>, four at first and more when
/// a list is longer. Main thread.
/// </summary>
public class ManeuverRenderer : Component
{
    /// <summary>One arrow: a child with a polyline (the shaft) and a child drawing a mesh (the head, forward = +z).</summary>
    public SceneObject? maneuverArrowTemplate;

    /// <summary>Arrow length per unit of velocity change.</summary>
    public float lineLengthScale = 1f;

    /// <summary>Width multiplier of the shaft.</summary>
    public float lineWidthScale = 1f;

    /// <summary>Head size per unit of velocity change.</summary>
    public float coneScale = 1f;

    /// <summary>Arrows made at first.</summary>
    public const int MAX_ARROWS = 4;

    public List<ManeuverObject> maneuverObjects = [];

    public Orbivant? ov;

    /// <summary>One arrow's parts.</summary>
    public class ManeuverObject
    {
        public Polyline? line;
        public SceneObject? cone;
        public SceneObject parent;

        public ManeuverObject(SceneObject go)
        {
            parent = go;
            line = go.GetComponentInChildren<Polyline>(true);
            if (line is null) MechLog.Error("Maneuver arrow needs a child with a polyline for its shaft");
            cone = go.GetComponentInChildren<MeshRenderer>(true)?.SceneObject;
            if (cone is null) MechLog.Error("Maneuver arrow needs a child drawing a mesh for its head");
        }
    }

    protected override void Start() => MakeArrows(MAX_ARROWS);

    private void MakeArrows(int count)
    {
        ov ??= Orbivant.Instance();
        if (maneuverArrowTemplate is null) return;
        while (maneuverObjects.Count < count)
        {
            var arrow = SceneObject.Instantiate(maneuverArrowTemplate, Transform);
            arrow.SetActive(false);
            maneuverObjects.Add(new ManeuverObject(arrow));
        }
    }

    /// <summary>Shows one arrow per maneuver, in list order, and hides the rest; scalar changes get no length.</summary>
    public void ShowManeuvers(List<Maneuver> maneuvers)
    {
        MakeArrows(Math.Max(MAX_ARROWS, maneuvers.Count));
        for (int i = 0; i < maneuverObjects.Count; i++)
        {
            var mo = maneuverObjects[i];
            if (i >= maneuvers.Count)
            {
                mo.parent.SetActive(false);
                continue;
            }
            var m = maneuvers[i];
            mo.parent.SetActive(true);
            ConfigManeuver(mo, m.physPosition.ToVector3(), DrawnChange(m));
        }
    }

    /// <summary>
    /// A vector burn's own change; a set-velocity burn's change as its planner measured it (<see cref="Maneuver.dVvector"/>,
    /// zero when left unset), so that plans made only of such burns still show where they push; a scalar burn's none,
    /// its direction being known only when it executes.
    /// </summary>
    private static Vector3 DrawnChange(Maneuver m) => m.mtype switch
    {
        Maneuver.Mtype.vector => m.velChange,
        Maneuver.Mtype.setv => m.dVvector.ToVector3(),
        _ => Vector3.Zero,
    };

    public void Clear()
    {
        foreach (var mo in maneuverObjects) mo.parent.SetActive(false);
    }

    /// <summary>Places an arrow at the world position of <paramref name="physPosition"/> along <paramref name="velocity"/>.</summary>
    public void ConfigManeuver(ManeuverObject mo, Vector3 physPosition, Vector3 velocity)
    {
        var p = ov?.MapPhyPosToWorld(physPosition) ?? physPosition;
        mo.parent.Transform.Position = p;
        var tip = velocity * lineLengthScale;
        if (mo.line is not null)
        {
            mo.line.UseWorldSpace = true;
            mo.line.WidthMultiplier = lineWidthScale;
            mo.line.SetPositions([p, p + tip]);
        }
        if (mo.cone is null) return;
        mo.cone.Transform.LocalPosition = tip;
        float len = velocity.Length();
        mo.cone.Transform.Rotation = len > 1e-5f ? Rotations.FromTo(Vector3.UnitZ, velocity / len) : Quaternion.Identity;
        mo.cone.Transform.LocalScale = new Vector3(len * coneScale);
    }
}
