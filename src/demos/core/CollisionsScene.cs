/*
 * Lays out five rows, one per collision type, in which two bodies of mass 1 start 6 apart and
 * close head-on. Build creates the engine and its custom force, then the bodies and their
 * colliders from the Rows table, then the cameras, the help panel and the on-screen texts. The
 * scene starts paused until Space is pressed. The debris template is registered separately through
 * RegisterTemplates, which has to happen before Build asks for it by key.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>Five pairs of bodies closing head-on, one pair for each kind of collision: absorb, envelop, explode, bounce, explode or bounce.</summary>
public static class CollisionsScene
{
    public const string Name = "collisions";

    /// <summary>
    /// Key shared by RegisterTemplates, which adds the template, and Build, which loads it; both
    /// must use the same string.
    /// </summary>
    public const string ExplosionTemplate = "demos/core/explosion";

    /// <summary>
    /// One entry per row, drawn from top to bottom in this order. Adding an entry moves no existing
    /// row, but the new one lands at y = -12, and the panel text, which counts the outcomes, has to
    /// follow.
    /// </summary>
    private static readonly (NBodyCollision.CollisionType type, string label, Color color)[] Rows =
    [
        (NBodyCollision.CollisionType.ABSORB_IMMEDIATE, "absorb", new(0.45f, 0.8f, 1f)),
        (NBodyCollision.CollisionType.ABSORB_ENVELOP, "envelop", new(0.6f, 1f, 0.6f)),
        (NBodyCollision.CollisionType.EXPLODE, "explode", new(1f, 0.5f, 0.3f)),
        (NBodyCollision.CollisionType.BOUNCE, "bounce", new(1f, 0.85f, 0.4f)),
        (NBodyCollision.CollisionType.EXPLODE_OR_BOUNCE, "explode or bounce", new(0.85f, 0.6f, 1f)),
    ];

    public static void Build()
    {
        // Choosing Custom here goes together with the CustomForce component added to the engine's
        // own object on the next line.
        var engine = Kit.Engine(ov => ov.force = ForceChooser.Forces.Custom);
        engine.SceneObject.AddComponent<CustomForce>(f => (f.a, f.b) = (0.001f, 1f));
        // Loaded once and shared by all ten colliders. The result may be null, which Configure
        // accepts and passes on.
        var explosion = Runtime.Require().LoadTemplate(ExplosionTemplate);
        for (int i = 0; i < Rows.Length; i++)
        {
            var (type, label, color) = Rows[i];
            // Rows sit at y = 8, 4, 0, -4 and -8. The spacing of 4 leaves room for the large
            // envelop body, which reaches from 2.5 to 5.5, while its neighbours end at 7.5 and
            // 0.5.
            float y = 8f - 4f * i;
            // The envelop pair needs a body large enough to swallow the other: diameter 3 against
            // 1. The same number sizes the model (as a radius, hence the halving) and the
            // collider, so what is seen and what collides agree.
            float bigDiameter = type == NBodyCollision.CollisionType.ABSORB_ENVELOP ? 3f : 1f;
            var left = Kit.Planet(label + " A", 1f, new Vector3(-3f, y, 0f), new Vector3(1f, 0f, 0f), 0.5f, color);
            var right = Kit.Planet(label + " B", 1f, new Vector3(3f, y, 0f), new Vector3(-1f, 0f, 0f), bigDiameter / 2f, color);
            // The left body acts for the pair (the lower precedence acts); in the envelop pair it is the small one.
            Kit.Collider(left, 1f, c => Configure(c, type, 0, explosion));
            Kit.Collider(right, bigDiameter, c => Configure(c, type, 1, explosion));
            Kit.Label(right.SceneObject, label, color).offset = new Vector2(50f, 10f);
        }
        new SceneObject("Grid").AddComponent<GridOverlay>(g =>
        {
            (g.numLines, g.xSize, g.ySize, g.lineWidth) = (10, 20f, 20f, 0.012f);
            g.material = Kit.LineMaterial(new Color(0.2f, 0.25f, 0.4f));
        });
        Kit.Sunlight();
        // The camera list below follows the key order given in the panel: F1 is this front view,
        // F2 the slanted one. The selector needs the object that holds the Camera component, hence
        // the search through the children.
        var spin = Kit.Camera(30f);
        var side = SideCamera();
        new SceneObject("CameraSelect").AddComponent<CameraSelectFKey>(s =>
            s.cameras = [spin.GetComponentInChildren<Camera>()!.SceneObject, side]);
        // Holds the bodies at their starting places until Space is pressed, which is what the hint
        // below tells the viewer.
        new SceneObject("Pause").AddComponent<SpaceToPause>(p => p.pauseAfterInit = true);
        Kit.Banner(6f, 2f);
        new SceneObject("Hint").AddComponent<StartHint>(h => h.message = "Press Space to start the collisions");
        Help();
        Kit.Panel("Collisions", "Five pairs close head-on: two merge, one explodes and two bounce.",
            KeyBinding.Arrows, KeyBinding.Zoom, KeyBinding.TimeKeys, KeyBinding.Pause,
            new("F1, F2", "front view, slanted view", Key.F1, Key.F2), new("/", "help", Key.Slash));
        Kit.TimeText();
    }

    /// <summary>
    /// Sets up one collider of a pair. Build calls it with the same type for both bodies, so that
    /// only the precedence differs between them.
    /// </summary>
    private static void Configure(NBodyCollision c, NBodyCollision.CollisionType type, int precedence, SceneObject? explosion)
    {
        c.collisionType = type;
        c.collisionPrecedence = precedence;
        // The bodies start at speeds 1 and -1, a closing speed of 2. That is below 3, so the
        // "explode or bounce" pair bounces; starting speeds of 2 and -2 would close at 4 and make
        // it explode. The help text quotes this number too.
        c.explodeOrBounceVelocity = 3f;
        c.explosionTemplate = explosion;
    }

    /// <summary>A second camera looking at the rows from below and to the side.</summary>
    private static SceneObject SideCamera()
    {
        var o = new SceneObject("Side Camera");
        o.Transform.Position = new Vector3(-18f, -20f, -18f);
        // Looking along the negated position aims the camera at the origin, the middle of the five
        // rows, from about 32 units away.
        o.Transform.Rotation = Rotations.LookRotation(-o.Transform.Position, Vector3.UnitY);
        o.AddComponent<Camera>(c =>
        {
            (c.FieldOfView, c.NearClip, c.FarClip) = (50f, 0.05f, 5000f);
            c.BackgroundColor = new Color(0.02f, 0.03f, 0.06f);
            c.ClearFlags = CameraClearFlags.SolidColor;
        });
        o.AddComponent<KeepWidth>();
        return o;
    }

    /// <summary>The help panel opened by "/", with a link to the writing on collisions and a close button.</summary>
    private static void Help()
    {
        var panel = Widgets.Panel(Kit.SceneCanvas(), "HelpPanel").Place(new Vector2(0.5f, 0.5f), new Vector2(760f, 300f));
        Widgets.Label(panel, "Each pair collides once. Absorb and envelop merge the bodies, keeping momentum; explode " +
            "turns the acting body into debris; bounce reverses the closing speed; explode or bounce bounces below a " +
            "closing speed of 3.", 24f, TextAnchor.UpperLeft, "HelpText").Place(new Vector2(0f, 1f), new Vector2(700f, 170f), new Vector2(30f, -24f));
        var link = panel.SceneObject.AddComponent<OpenWeblink>(w => w.url = "https://en.wikipedia.org/wiki/Inelastic_collision");
        // The control sits on an object of its own, outside the panel, so hiding the panel does
        // not switch off the component that has to open it again.
        var control = new SceneObject("Instructions").AddComponent<InstructionControl>(c => c.panel = panel.SceneObject);
        Widgets.Button(panel, "Link", "more on collisions", 24f).Place(new Vector2(0f, 0f), new Vector2(320f, 56f), new Vector2(30f, 24f))
            .OnClick.AddListener(link.OpenLink);
        Widgets.Button(panel, "Close", "close", 24f).Place(new Vector2(1f, 0f), new Vector2(160f, 56f), new Vector2(-30f, 24f))
            .OnClick.AddListener(control.Close);
        // The panel starts hidden, once its children and button listeners are in place.
        panel.SceneObject.SetActive(false);
    }

    public static void RegisterTemplates(TemplateCatalog templates) => templates.Add(ExplosionTemplate, Explosion);

    /// <summary>A burst of 200 debris particles thrown from the contact point.</summary>
    private static SceneObject Explosion()
    {
        var o = new SceneObject("Explosion");
        o.AddComponent<ParticleSystem>(ps =>
        {
            // In world space the debris keeps its own path and is not carried along if the
            // explosion object moves.
            ps.SimulationSpace = ParticleSimulationSpace.World;
            // The cap equals the burst size below; raise both together, or the cap cuts the burst
            // short.
            ps.MaxParticles = 200;
            // With no steady rate and no looping, the single burst at time 0 is the only emission.
            ps.RateOverTime = 0;
            ps.Bursts = [new ParticleBurst(0, 200)];
            (ps.StartLifetime, ps.Looping, ps.Duration) = (1000, false, 1000);
            ps.StartSize = 0.12f;
            ps.StartColor = new Color(1f, 0.6f, 0.3f);
        });
        o.AddComponent<ExplosionFromNBody>(e => (e.explosionSize, e.coneWidth) = (6f, 60f));
        o.AddComponent<GravityParticles>();
        return o;
    }
}
