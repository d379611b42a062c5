/*
 * Moves the camera rig to a selected object and keeps the followed body near the origin. setTarget
 * stores the target with its zoom limits; each frame transformPositionToTargeted then eases the
 * rig over until the horizontal gap is small enough to set locked, and from then on pins it to the
 * target. timeToMove runs later in the same frame and shifts world and rig together.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Game;

public sealed partial class CameraScript
{
    /// <summary>Zoom per planet model, by the name of its [planet] root; any other 6000.</summary>
    public static float ZoomFor(string planet) => planet switch
    {
        "Sun" or "Jupiter" or "Saturn" => 30000f,
        "Mercury" => 1300f,
        "Venus" => 2700f,
        "Earth" => 6000f,
        "Moon" => 800f,
        "Mars" => 3000f,
        "Io" or "Europa" or "Mimas" or "Enceladus" or "Iapetus" or "Titania" or "Oberon" => 1500f,
        "Ganymede" or "Callisto" or "Titan" => 2000f,
        "Neptune" => 10000f,
        "Uranus" => 15000f,
        "Miranda" => 300f,
        "Ariel" => 1300f,
        "Umbriel" or "Pluto" => 1000f,
        _ => 6000f,
    };

    /// <summary>Follows a new object; re-selecting the followed one keeps the rig in place.</summary>
    public void setTarget(SceneObject? toTarget)
    {
        adjustablePosition = Vector3.Zero;
        deactiveFocusButton();
        // Null only resets the drag offset and hides the focus button; the previous target stays
        // followed.
        if (toTarget is null) return;
        target = toTarget.Transform;
        locked = lastTarget is not null && ReferenceEquals(lastTarget, toTarget);
        if (toTarget.Name == StateSaver.CraftInstanceName) limit_distance = 2f;
        else if (toTarget.Tag == Tags.PlanetChild)
        {
            // The pinch floor grows with the planet's scale: 300 gives 350.
            limit_distance = toTarget.Transform.LocalScale.X + 50f;
            zoom_target = ZoomFor(toTarget.Transform.Parent?.SceneObject.Name ?? "");
        }
    }

    /// <summary>Travels to (simulation paused) or follows (simulation running) the target.</summary>
    public void transformPositionToTargeted(Transform targeted)
    {
        lastTarget = targeted.SceneObject;
        var follow = targeted;
        if (targeted.SceneObject.Tag == Tags.SpaceObject && targeted.ChildCount > 0) follow = targeted.GetChild(0);
        if (!focused) return;
        var p = follow.Position;
        var here = Transform.Position;
        distanceToTarget = new Vector2(p.X - here.X, p.Z - here.Z).Length();
        // The threshold follows the zoom: 6000 / 300 gives 20 units, while a zoom of 6 would give
        // 0.02 and is raised to 0.05.
        distanceReached = MathF.Max(zoom_target / smoothDistance, MinDistanceReached);
        if (distanceToTarget < distanceReached) locked = true;
        // At speed 1 a 0.02 s frame closes 2% of the gap; the clamp makes a frame over 1 s land on
        // the goal instead of overshooting.
        float k = Math.Clamp(Time.Delta * speed_transition, 0f, 1f);
        zoom += (zoom_target - zoom) * k;
        Transform.LocalScale = new Vector3(zoom);
        if (!locked)
        {
            orbivant?.SetEvolve(false);
            Transform.Position = here + (p - here) * k;
        }
        else
        {
            Transform.Position = p - adjustablePosition;
            orbivant?.SetEvolve(true);
            if (rotationToZero) Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Quaternion.Identity, Math.Clamp(Time.Delta * speed_transition, 0f, 1f));
        }
    }

    /// <summary>Shifts the whole simulation back to the origin when the followed body is beyond <see cref="distanceTrigger"/>.</summary>
    public void timeToMove()
    {
        if (target is null || orbivant is null) return;
        // A planet's model is a child of the object that carries the body, so the lookup goes
        // through the parent.
        var body = target.SceneObject.Tag == Tags.PlanetChild ? target.Parent?.SceneObject : target.SceneObject;
        var nbody = body?.GetComponent<NBody>();
        if (nbody is null) return;
        var p = orbivant.GetPhysicsPosition(nbody);
        if (p.Length() <= distanceTrigger) return;
        // Read before MoveAll, so the rig shifts by where the target stood before the world moved.
        var q = target.Position;
        orbivant.MoveAll(-p);
        Runtime.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Moving physics position={0} D={1} ", p, p.Length()));
        Transform.Position -= q;
    }
}
