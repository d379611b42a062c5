using Mechanics;
using Platform;

namespace Demos;

public static partial class Kit
{
    /// <summary>
    /// The main camera on a <see cref="CameraSpin"/> boom (as <see cref="Camera"/>), carried by a rig whose
    /// <see cref="CorotatingCamera"/> turns with <paramref name="planet"/>'s orbit and follows the
    /// <paramref name="anchors"/> (F1, F2 ..., V). The boom looks along the orbit's axis when the orbit lies in the x-y plane.
    /// </summary>
    public static CorotatingCamera CorotatingCamera(NBody planet, float distance, params SceneObject[] anchors)
    {
        var rig = new SceneObject("CorotatingRig");
        Camera(distance).Transform.SetParent(rig.Transform, false);
        return rig.AddComponent<CorotatingCamera>(c =>
        {
            c.planet = planet;
            c.anchors = anchors;
        });
    }

    /// <summary>A trail of <paramref name="body"/> in the frame that turns with <paramref name="planet"/>'s orbit.</summary>
    public static CorotatingTrail CorotatingTrail(NBody body, NBody planet, float trailTime, Color color, float width = 0.08f)
    {
        var o = new SceneObject(body.Name + " corotating trail");
        o.AddComponent<Polyline>(l =>
        {
            l.WidthMultiplier = width;
            l.Material = LineMaterial(color);
        });
        return o.AddComponent<CorotatingTrail>(t =>
        {
            t.nbody = body;
            t.planet = planet;
            t.trailTime = trailTime;
        });
    }
}
