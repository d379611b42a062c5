using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// A binary star drifting through space with a planet that feels only the light star; the world is re-centred on
/// the heavy star whenever it strays, with no jump on screen.
/// </summary>
public static class DriftingBinaryScene
{
    public const string Name = "drifting-binary";

    public static void Build()
    {
        var engine = Kit.Engine(ov => ov.force = ForceChooser.Forces.Custom);
        engine.SceneObject.AddComponent<SelectiveNewton>();
        var pair = new SceneObject("Binary");
        var heavy = Kit.Star("Heavy star", 300f, Vector3.Zero, 1.2f, new Color(1f, 0.75f, 0.4f));
        var light = Kit.Star("Light star", 100f, Vector3.Zero, 0.8f, new Color(0.7f, 0.85f, 1f));
        // The pair places its two children, light first, on the ellipse about their centre of mass.
        light.Transform.SetParent(pair.Transform, false);
        heavy.Transform.SetParent(pair.Transform, false);
        pair.AddComponent<BinaryPair>(b => (b.a, b.ecc, b.velocity) = (10f, 0.3f, new Vector3(2f, 0f, 0f)));
        Kit.Trail(heavy, new Color(1f, 0.75f, 0.4f), 8f, 0.12f);
        Kit.Trail(light, new Color(0.7f, 0.85f, 1f), 8f, 0.12f);
        var planet = Kit.Planet("Planet", 0.001f, new Vector3(0f, 50f, 0f), new Vector3(-0.83f, 0f, 0f), 0.8f);
        Kit.Trail(planet, new Color(0.35f, 0.6f, 1f), 30f, 0.12f);
        Kit.Label(heavy.SceneObject, "heavy star", new Color(1f, 0.75f, 0.4f));
        Kit.Label(light.SceneObject, "light star", new Color(0.7f, 0.85f, 1f)).offset = new Vector2(12f, -36f);
        Kit.Label(planet.SceneObject, "planet", new Color(0.45f, 0.7f, 1f)).offset = new Vector2(12f, -36f);
        new SceneObject("SelectiveForceTester").AddComponent<SelectiveForceTester>(t => (t.a, t.b) = (planet, light));
        var boom = Kit.Camera(90f);
        // The view rides the pair's centre of mass: without it the pair drifts off the screen within a minute.
        boom.SceneObject.AddComponent<FollowCentreOfMass>(f => f.bodies = [heavy, light]);
        new SceneObject("MoveToDemo").AddComponent<MoveToDemo>(m =>
            (m.referenceObject, m.distanceTrigger, m.cameraObject, m.clearTrails) = (heavy, 30f, boom.SceneObject, true));
        Kit.Console();
        Kit.Panel("Drifting binary", "The planet feels only the light star; the world re-centres on the heavy star with no jump.",
            KeyBinding.Arrows, KeyBinding.Zoom, KeyBinding.TimeKeys, new("` (back-quote)", "console; \"sf\" lists the pairs", Key.BackQuote));
        Kit.TimeText();
    }
}
