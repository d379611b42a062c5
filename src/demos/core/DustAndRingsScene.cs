using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>Dust in a star's gravity: a ring, an inclined orbit band, a sheared box and a stream from a moving emitter.</summary>
public static class DustAndRingsScene
{
    public const string Name = "dust-and-rings";

    public static void Build()
    {
        var engine = Kit.Engine(ov => ov.force = ForceChooser.Forces.Custom);
        engine.SceneObject.AddComponent<NewtonForce>();
        var star = Kit.Star("Star", 1000f, Vector3.Zero, 2f);
        star.automaticParticleCapture = true;
        star.SceneObject.AddComponent<AddMaterialToAll>(m => m.material = Kit.StarSurface(new Color(1f, 0.7f, 0.3f)));
        Kit.Dust("Ring", Vector3.Zero, 1000, new Color(0.55f, 0.8f, 1f), o => o.AddComponent<DustRing>(r =>
        {
            (r.a, r.ringWidthPercent) = (10f, 0.2f);
            r.centerObject = star.SceneObject;
        }));
        Kit.Dust("Orbit band", Vector3.Zero, 1000, new Color(1f, 0.6f, 0.85f), o =>
        {
            o.AddComponent<OrbitUniversal>(u => (u.p_inspector, u.inclination, u.centerNbody) = (18, 30, star));
            o.AddComponent<DustOrbit>(d => d.ringWidthPercent = 10f);
        });
        Kit.Dust("Box", new Vector3(28f, 0f, 0f), 1000, new Color(0.6f, 1f, 0.6f), o =>
            o.AddComponent<DustBox>(b => b.velocity = new Vector3(0f, 5f, 0f)));
        var emitter = Kit.Dust("Emitter", new Vector3(0f, 35f, 0f), 1000, new Color(1f, 0.9f, 0.5f), perSecond: 25f, size: 0.5f);
        emitter.SceneObject.AddComponent<SinusoidMove>(s => (s.a, s.omega) = (35f, 0.3f));
        // The emitter itself is drawn, so that F2 rides something visible, not the empty middle of its stream.
        var mark = Kit.Sphere("EmitterMark", Vector3.Zero, 0.6f, Kit.Glow(new Color(1f, 0.9f, 0.5f)));
        mark.Transform.SetParent(emitter.Transform, false);
        Kit.Label(emitter.SceneObject, "emitter", new Color(1f, 0.9f, 0.5f));
        var boom = Kit.Camera(75f);
        boom.SceneObject.AddComponent<CameraAnchor>(c => c.anchors = [star.SceneObject, emitter.SceneObject]);
        Kit.Panel("Dust and rings", "A ring and a tilted band turn, a box of dust shears into a stream, an emitter's dust falls in.",
            KeyBinding.Arrows, KeyBinding.Zoom, KeyBinding.ShortTimeKeys, new("F1, F2", "view the star, ride the emitter", Key.F1, Key.F2));
        // 3,000 particles: faster than x20 the dust would cost more than a frame.
        Kit.TimeText(zoomTable: KeyBinding.ShortTimeTable);
    }
}
