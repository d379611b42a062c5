using System.Numerics;
using Mechanics;
using Platform;

namespace Game;

public sealed partial class SpaceObjectStruct
{
    /// <summary>Mass given to every part in space, kilograms; parts are kinematic there, so it only labels them.</summary>
    public const float PartMassInSpace = 500f;

    /// <summary>
    /// Builds the craft of a checked record (<see cref="IsRestorable"/>): an instance of "Orbit/SpaceObject"
    /// at the saved position plus <paramref name="earthPosition"/>, its parts under the holder as saved, an
    /// <see cref="NBody"/> of mass 0 with the saved velocity, and its orbit line aimed at the nearest planet.
    /// Null when the craft template is missing. Main thread.
    /// </summary>
    public SceneObject? toSceneObject(Vector3 earthPosition = default)
    {
        var runtime = Runtime.Require();
        var template = runtime.LoadTemplate(StateSaver.CraftTemplate);
        if (template is null)
        {
            runtime.Log.Error("The craft template " + StateSaver.CraftTemplate + " is missing");
            return null;
        }
        var craft = SceneObject.Instantiate(template, (Vector3)NBodyPosition + earthPosition, Quaternion.Identity);
        var holder = craft.Transform.GetChild(1);
        holder.LocalRotation = Quaternion.Normalize(NBodyRotation);
        for (int i = 0; i < path.Length; i++)
        {
            var part = SceneObject.Instantiate(runtime.LoadTemplate(path[i])!, holder);
            Spacecraft.makeSpacePart(part);
            part.Transform.LocalPosition = positions[i];
            part.Transform.LocalRotation = Quaternion.Normalize(rotations[i]);
            part.Transform.LocalScale = size[i];
        }
        var sc = craft.GetComponent<Spacecraft>()!;
        sc.uniqueID = id;
        sc.electricity = electricity;
        sc.current_fuel = fuel_current;
        sc.fuel_capacity = fuel_capacity;
        foreach (int a in absorbed ?? [])
        {
            if (a != id) sc.absorbedIds.Add(a);
        }
        craft.AddComponent<NBody>(b =>
        {
            b.mass = 0f;
            b.vel = NBodyVelocity;
        });
        // The line starts in the accent colour, as a craft's that arrives from Earth does.
        sc.aimOrbitLine(Spacecraft.OrbitColor);
        return craft;
    }
}
