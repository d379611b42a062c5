using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// What part templates carry for space: the docking ports of station parts, the station core's engine
/// marker, and the side-thruster effects of parts that can steer a craft. Lengths are template units
/// (the build scales parts by <see cref="PartCatalog.BuildScale"/>).
/// </summary>
public static class SpacePartFittings
{
    /// <summary>Edge of a port's trigger cube after the build's scaling, units.</summary>
    public const float PortSize = 0.3f;

    /// <summary>Adds the fittings of <paramref name="spec"/>'s kind to a freshly built template.</summary>
    public static void Fit(SceneObject root, PartSpec spec)
    {
        switch (spec.Kind)
        {
            case PartKind.StationPart:
                AddPorts(root, spec);
                root.AddComponent<Connectivity>();
                if (spec.Name == "StationCore")
                {
                    root.AddComponent<SpaceEngine>();
                    AddThrusters(root, spec);
                }
                break;
            case PartKind.CargoControlled:
                AddThrusters(root, spec);
                break;
        }
    }

    /// <summary>Ports on the top and bottom faces (a module also on both x faces); forward points out, up along +z.</summary>
    private static void AddPorts(SceneObject root, PartSpec spec)
    {
        float k = 1f / PartCatalog.BuildScale;
        float halfH = spec.Height * 0.5f * k, halfW = spec.Width * 0.5f * k;
        var outward = new List<Vector3> { Vector3.UnitY, -Vector3.UnitY };
        if (spec.Name == "StationModule")
        {
            outward.Add(Vector3.UnitX);
            outward.Add(-Vector3.UnitX);
        }
        foreach (var dir in outward)
        {
            var port = new SceneObject("Docking Port") { Tag = SpaceTags.StationSensor, Layer = root.Layer };
            port.Transform.SetParent(root.Transform, false);
            port.Transform.LocalPosition = dir * (dir.Y != 0f ? halfH : halfW);
            port.Transform.LocalRotation = Rotations.LookRotation(dir, Vector3.UnitZ);
            port.AddComponent<BoxCollider>(b => (b.Size, b.IsTrigger) = (new Vector3(PortSize * k), true));
            port.AddComponent<Sensor>();
        }
    }

    private static void AddThrusters(SceneObject root, PartSpec spec)
    {
        float k = 1f / PartCatalog.BuildScale;
        float x = spec.Width * 0.5f * k;
        var holder = new SceneObject("Side Thrusters") { Layer = root.Layer };
        holder.Transform.SetParent(root.Transform, false);
        ParticleSystem Jet(string name, Vector3 at, Vector3 along)
        {
            var o = new SceneObject(name) { Layer = root.Layer };
            o.Transform.SetParent(holder.Transform, false);
            o.Transform.LocalPosition = at;
            o.Transform.LocalRotation = Rotations.LookRotation(along, Vector3.UnitZ);
            return o.AddComponent<ParticleSystem>(p => (p.PlayOnAwake, p.EmissionEnabled, p.Looping) = (false, false, true));
        }
        var crRight = Jet("Right Out", new Vector3(x, 0f, 0f), -Vector3.UnitX);
        var crForward = Jet("Right Down", new Vector3(x, 0f, 0f), -Vector3.UnitY);
        var crBackward = Jet("Right Up", new Vector3(x, 0f, 0f), Vector3.UnitY);
        var clLeft = Jet("Left Out", new Vector3(-x, 0f, 0f), Vector3.UnitX);
        var clForward = Jet("Left Down", new Vector3(-x, 0f, 0f), -Vector3.UnitY);
        var clBackward = Jet("Left Up", new Vector3(-x, 0f, 0f), Vector3.UnitY);
        holder.AddComponent<PushControllers>(p =>
            (p.crRight, p.crForward, p.crBackward, p.clLeft, p.clForward, p.clBackward) = (crRight, crForward, crBackward, clLeft, clForward, clBackward));
    }
}
