/*
 * Registers six scene-object builders under string paths, which the stress scenes later load to
 * fill the template fields of their testers. The orbiting, hyper and binary member bodies start
 * from one shared helper, and their builders add the orbit components. The fixed body is made
 * directly, and the dust ball is built around a particle system instead.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>The body templates of the add/remove and frame-rate scenes, by resource path. Each builder runs in the
/// template target, so its objects never wake; copies are made by <see cref="AddDeleteTester"/>.</summary>
public static class StressTemplates
{
    public const string Orbiting = "demos/stress/orbiting";
    public const string OrbitingPreview = "demos/stress/orbiting-preview";
    public const string Binary = "demos/stress/binary";
    public const string Hyper = "demos/stress/hyper";
    public const string Fixed = "demos/stress/fixed";
    public const string Dust = "demos/stress/dust";

    public static void Register(TemplateCatalog templates)
    {
        templates.Add(Orbiting, () => OrbitingBody("Orbiting", preview: false));
        templates.Add(OrbitingPreview, () => OrbitingBody("OrbitingPreview", preview: true));
        templates.Add(Hyper, HyperBody);
        templates.Add(Fixed, () => Fixed1());
        templates.Add(Binary, BinaryPair);
        templates.Add(Dust, DustBurst);
    }

    private static NBody Body(string name, float radius, Transform? parent = null)
    {
        // Mass 0 is a starting value: BinaryPair raises it to 1 on each member, while the orbiting
        // and hyper builders leave it.
        var body = Kit.Planet(name, 0f, Vector3.Zero, radius: radius, color: new Color(0.8f, 0.85f, 0.9f), parent: parent);
        Kit.Trail(body, Color.White, 4f, 0.15f);
        return body;
    }

    private static SceneObject OrbitingBody(string name, bool preview)
    {
        var body = Body(name, 0.5f);
        body.SceneObject.AddComponent<OrbitUniversal>();
        // The preview is the sole difference between the two orbiting templates, so the benchmark
        // can swap them to compare its cost.
        if (preview) Kit.Predictor(body);
        return body.SceneObject;
    }

    private static SceneObject HyperBody()
    {
        var body = Body("Hyper", 0.5f);
        body.SceneObject.AddComponent<OrbitHyper>();
        Kit.Predictor(body);
        return body.SceneObject;
    }

    private static SceneObject Fixed1()
    {
        var body = Kit.Planet("Fixed", 1f, Vector3.Zero, radius: 0.8f, color: new Color(0.9f, 0.5f, 0.2f));
        body.SceneObject.AddComponent<FixedObject>();
        return body.SceneObject;
    }

    private static SceneObject BinaryPair()
    {
        var pair = new SceneObject("Binary");
        pair.AddComponent<NBody>(n => n.automaticParticleCapture = false);
        pair.AddComponent<BinaryOrbit>();
        pair.AddComponent<OrbitUniversal>();
        // The members hang under the pair, whose own body carries the orbit, so parent and
        // children must stay together.
        for (int i = 0; i < 2; i++) Body("Member" + i, 0.25f, pair.Transform).mass = 1f;
        return pair;
    }
    private static SceneObject DustBurst()
    {
        var o = new SceneObject("DustBall");
        o.AddComponent<ParticleSystem>(ps =>
        {
            // In world space, particles already emitted are not dragged along when the object's
            // transform moves.
            ps.SimulationSpace = ParticleSimulationSpace.World;
            ps.MaxParticles = 300;
            ps.RateOverTime = 0;
            // The burst at time 0 emits 300 particles, filling MaxParticles exactly; raise both
            // together, or the cap cuts the burst short.
            ps.Bursts = [new ParticleBurst(0, 300)];
            ps.StartLifetime = 1000;
            ps.Looping = false;
            ps.Duration = 1000;
        });
        o.AddComponent<DustBall>(d => d.radius = 1f);
        o.AddComponent<GravityParticles>();
        return o;
    }
}
