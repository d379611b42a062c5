using Platform;

namespace Mechanics;

public partial class SolarSystem
{
    /// <summary>
    /// Creates a body below the sun from the template of <paramref name="type"/> with a copy of
    /// <paramref name="sbody"/>'s record, lays its orbit out for the epoch and gives it the record's name and
    /// mass; the first text label on the copy or below it shows the name. Null, with an error logged, without a
    /// template or a sun; a copy that lacks an <see cref="NBody"/> or a <see cref="SolarBody"/> stays in the scene
    /// and null is returned. The engine registers the body when it
    /// sets up, or the caller adds it.
    /// </summary>
    public SceneObject? AddObject(Type type, SolarBody sbody)
    {
        Init();
        var template = type switch
        {
            Type.PLANET => planetTemplate,
            Type.ASTEROID => asteroidTemplate,
            Type.COMET => cometTemplate,
            _ => null,
        };
        if (template is null)
        {
            MechLog.Error("No template for body type " + type);
            return null;
        }
        if (sun is null)
        {
            MechLog.Error("Sun game object not defined.");
            return null;
        }
        var copy = SceneObject.Instantiate(template, sun.Transform);
        var nbody = copy.GetComponent<NBody>();
        var body = copy.GetComponent<SolarBody>();
        if (nbody is null || body is null)
        {
            MechLog.Error(nbody is null
                ? "Template " + template.Name + " must have an NBody"
                : "Template " + template.Name + " must have a SolarBody component");
            return null;
        }
        body.CopyFrom(sbody);
        InitOrbit(body);
        body.solarSystem = this;
        copy.Name = sbody.Name;
        nbody.mass = body.mass_1E24;
        // A template may carry a text label for the body's name anywhere below it.
        if (copy.GetComponentInChildren<Text>() is { } label) label.Content = copy.Name;
        return copy;
    }
}
