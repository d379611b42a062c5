/*
 * Turns the rocket carried over from the launch into an orbiting craft in the space scene.
 * setRocketInOrbitOfEarth runs passRocketPartsToRocketHolder, which moves the parts into a new
 * craft, has setRocketInOrbit choose position and velocity, and then registers the craft with the
 * simulation. The steps share fields such as spaceObject, onOrbitVelocity and rocketDir, so their
 * order matters. A missing requirement throws, and the catch ends in DestroyCarried.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Game;

public sealed partial class LifeCycle
{
    /// <summary>Nearest and farthest distance of the hand-over orbit from the scene origin, units.</summary>
    public const float HandoverMinDistance = 1100f, HandoverMaxDistance = 1500f;

    /// <summary>
    /// In the space scene: turns the carried rocket into one craft on a circular orbit of Earth and adds it
    /// to the simulation. When any step fails, the real error is logged and the carried objects and the
    /// half-built craft are destroyed, so that nothing of the rocket returns to Earth. Main thread.
    /// </summary>
    public void setRocketInOrbitOfEarth()
    {
        try
        {
            passRocketPartsToRocketHolder();
        }
        catch (Exception ex)
        {
            Runtime.Log.Exception(ex, "The rocket could not be handed over into orbit");
            DestroyCarried();
        }
    }

    /// <summary>The steps of the hand-over; see <see cref="setRocketInOrbitOfEarth"/>.</summary>
    public void passRocketPartsToRocketHolder()
    {
        objectHolder = SceneObject.Find("Holder") ?? throw new InvalidOperationException("The space scene has no \"Holder\"");
        var rocket = spaceRocket?.GetComponent<Rocket>() ?? throw new InvalidOperationException("No rocket arrived");
        var list = rocket.rocketParts.Where(p => p is { IsDestroyed: false }).ToList();
        // The first part serves as the anchor for the whole rocket below, so an empty list cannot
        // go on.
        if (list.Count == 0) throw new InvalidOperationException("The rocket arrived without parts");
        foreach (var part in list)
        {
            if (part.GetComponent<FixedJoint>() is { } joint) SceneObject.DestroyImmediate(joint);
            Spacecraft.makeSpacePart(part);
        }
        var template = Runtime.LoadTemplate(StateSaver.CraftTemplate) ?? throw new InvalidOperationException("The craft template is missing");
        spaceObject = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var holder = objectHolder.Transform;
        // The holder takes the first part's pose before the parts join it. Zeroing the holder
        // later then carries them rigidly, leaving the first part at the origin unrotated and the
        // others in their places around it.
        holder.SetPositionAndRotation(list[0].Transform.Position, list[0].Transform.Rotation);
        foreach (var part in list) part.Transform.SetParent(holder, true);
        spaceRocket!.Transform.SetParent(holder, true);
        spaceRocket.GetComponent<RocketController>()?.turn_OFF_Engine();
        var craftParts = spaceObject.Transform.GetChild(1);
        holder.SetParent(craftParts, true);
        holder.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        foreach (var part in list) part.Transform.SetParent(craftParts, true);
        // Rocket and holder leave the craft before it is placed, so neither travels with it; the
        // rocket is still read by initializeData below.
        spaceRocket.Transform.SetParent(null, true);
        holder.SetParent(null, true);
        // Has to precede adding the body, whose starting velocity is the onOrbitVelocity set here.
        setRocketInOrbit(spaceObject);
        var sc = spaceObject.GetComponent<Spacecraft>()!;
        spaceObject.AddComponent<NBody>(b =>
        {
            b.mass = 0f;
            b.vel = onOrbitVelocity;
        });
        sc.aimOrbitLine(Spacecraft.OrbitColor);
        // Tips the parts' up axis onto the direction of travel: +Z for draws 1 and 2, +X for 3 and
        // 4, where the turn about X applies first and the one about Y second.
        if (rocketDir is 1 or 2) craftParts.Rotation = Rotations.AngleAxis(90f, Vector3.UnitX);
        else if (rocketDir is 3 or 4) craftParts.Rotation = Rotations.AngleAxis(90f, Vector3.UnitY) * Rotations.AngleAxis(90f, Vector3.UnitX);
        sc.initializeData(rocket);
        (Orbivant.Instance() ?? throw new InvalidOperationException("The space scene has no engine")).AddBody(spaceObject);
        var solar = SceneObject.Find("Orbivant")?.GetComponent<MySolarSystem>();
        if (solar is not null) solar.objectFromEarth = spaceObject;
        if (SceneObject.Find("Timer")?.GetComponent<UI_Space_Commands>() is { } clock) clock.time = currentTime;
    }

    /// <summary>Places the craft on one of four axes at a drawn distance, with the circular-orbit speed for Earth.</summary>
    public void setRocketInOrbit(SceneObject sceneobject)
    {
        var random = Runtime.Random;
        int d = random.Range(1, 5);
        float m = SceneObject.Find("Earth")?.GetComponent<NBody>()?.mass ?? throw new InvalidOperationException("The space scene has no \"Earth\" body");
        // Without an engine object the mass is used unscaled.
        float s = SceneObject.Find("Orbivant")?.GetComponent<Orbivant>()?.massScale ?? 1f;
        Runtime.Log.Info("Earth mass " + m.ToString(System.Globalization.CultureInfo.InvariantCulture));
        float r = random.Range(HandoverMinDistance, HandoverMaxDistance);
        // Position and velocity are perpendicular in each case below: draw 2 with r = 1200 gives
        // (-1200, 0, 0) and (0, 0, v). Draws 1 and 2 share a velocity on opposite sides, so they
        // circle in opposite senses.
        float v = calculateCircularOrbit(m * s, 0f, r);
        (sceneobject.Transform.Position, onOrbitVelocity) = d switch
        {
            1 => (new Vector3(r, 0f, 0f), new Vector3(0f, 0f, v)),
            2 => (new Vector3(-r, 0f, 0f), new Vector3(0f, 0f, v)),
            3 => (new Vector3(0f, 0f, r), new Vector3(v, 0f, 0f)),
            _ => (new Vector3(0f, 0f, -r), new Vector3(v, 0f, 0f)),
        };
        rocketDir = d;
    }

    /// <summary>
    /// Cleans up after a failure at any step, so the rocket or the craft may not exist yet. Parts
    /// are destroyed one by one because they may already have been moved out of the rocket's
    /// hierarchy.
    /// </summary>
    private void DestroyCarried()
    {
        if (spaceRocket?.GetComponent<Rocket>() is { } rocket)
        {
            foreach (var part in rocket.rocketParts) SceneObject.Destroy(part);
        }
        SceneObject.Destroy(spaceRocket);
        SceneObject.Destroy(spaceObject);
        spaceObject = null;
        foreach (var o in objectsNotToDestroy)
        {
            // This component's own object may be in the list; it is skipped here and destroyed
            // last.
            if (!ReferenceEquals(o, SceneObject)) SceneObject.Destroy(o);
        }
        SceneObject.Destroy(SceneObject);
    }
}
