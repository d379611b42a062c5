/*
 * Makes the bulk of the load scene: the yard of turning parts, the exhaust plumes and the orbit
 * lines. Build calls the three builders in turn, and their loops take their counts from the
 * class's constants, so the load is changed there. Parts share a few meshes and paints made before
 * the loop, while each plume and each line gets a material of its own. Places, tilts and colours
 * come from the loop indices, with nothing random in the layout itself.
 */
using System.Numerics;
using Platform;

namespace Desktop;

internal static partial class RenderLoad
{
    /// <summary>Lays out <see cref="Rows"/> × <see cref="Columns"/> parts on a ground plate, each turning.</summary>
    private static void BuildYard()
    {
        var white = new Color(0.92f, 0.93f, 0.95f);
        var dark = new Color(0.12f, 0.14f, 0.18f);
        // Made once and shared by all 200 parts. The lathe shapes pair each profile point with the
        // colour at the same index, so both lists must stay equally long.
        Mesh[] meshes =
        [
            Shapes.Lathe([new(0.0f, 0f), new(0.5f, 0f), new(0.5f, 1.2f), new(0.3f, 1.7f), new(0.0f, 1.9f)], [dark, white, white, white, white], 32, "Capsule"),
            Shapes.Lathe([new(0.3f, 0f), new(0.18f, 0.2f), new(0.12f, 0.35f), new(0.25f, 0.45f), new(0.4f, 0.5f), new(0.0f, 0.5f)], [dark, dark, dark, white, white, white], 32, "Nozzle"),
            Shapes.Sphere(0.55f, 24, "Fuel Sphere"),
            Shapes.Box(new Vector3(0.9f, 0.9f, 0.9f), "Crate"),
        ];
        Material[] paints =
        [
            Paint("Paint White", new Color(0.95f, 0.95f, 0.97f), 0.8f),
            Paint("Paint Orange", new Color(0.95f, 0.45f, 0.15f), 0.6f),
            Paint("Paint Steel", new Color(0.55f, 0.6f, 0.66f), 0.9f),
            Paint("Paint Teal", new Color(0.1f, 0.7f, 0.75f), 0.5f),
            Paint("Paint Gold", new Color(0.9f, 0.75f, 0.35f), 0.95f),
        ];
        var yard = new SceneObject("Yard");
        for (int r = 0; r < Rows; r++)
        {
            for (int c = 0; c < Columns; c++)
            {
                int i = r * Columns + c;
                var part = new SceneObject($"Part {i}");
                part.Transform.SetParent(yard.Transform, false);
                // Columns are centred on x = 0, from -14.25 to 14.25; rows run away from the
                // camera, from z = 0 to 14.4.
                part.Transform.LocalPosition = new Vector3((c - (Columns - 1) / 2f) * 1.5f, 0f, r * 1.6f);
                part.AddComponent<MeshRenderer>(m =>
                {
                    // The mesh shifts by one and the paint by three from row to row. As 4 and 5
                    // share no factor, the 20 columns of a row show each of the 20 pairings once.
                    // Row 1, column 2 gets mesh 3 (the crate) and paint 5 % 5 = 0 (white).
                    m.Mesh = meshes[(r + c) % meshes.Length];
                    m.Material = paints[(r * 3 + c) % paints.Length];
                });
                // Nine speeds, from 20 to 76 degrees a second in steps of 7, so that neighbours in
                // a row turn at different rates.
                part.AddComponent<Spinner>(s => s.DegreesPerSecond = 20f + 7f * (i % 9));
            }
        }

        var ground = new SceneObject("Ground");
        // The plate is 0.1 thick, so its top lies at y = 0, where the parts' origins are. It
        // covers x from -17 to 17 and z from -3 to 17, which takes in the plumes at z = 16.
        ground.Transform.Position = new Vector3(0f, -0.05f, 7f);
        ground.AddComponent<MeshRenderer>(m =>
        {
            m.Mesh = Shapes.Box(new Vector3(34f, 0.1f, 20f), "Ground Plate");
            m.Material = Paint("Concrete", new Color(0.32f, 0.34f, 0.37f), 0.1f);
        });
    }

    private static Material Paint(string name, Color color, float gloss)
    {
        var m = new Material(ShaderKind.Lit, name) { Color = color };
        m.SetFloat("_Glossiness", gloss);
        return m;
    }

    /// <summary>Four exhaust plumes, each kept full at <see cref="ParticlesPerPlume"/> (the rate overfills it
    /// even at the lowest particle budget of the middle presets).</summary>
    private static void BuildPlumes()
    {
        for (int i = 0; i < Plumes; i++)
        {
            var plume = new SceneObject($"Plume {i}");
            // Places the plumes at x = -12, -4, 4 and 12. The 1.5 is the middle index of four, so
            // it has to change along with Plumes.
            plume.Transform.Position = new Vector3((i - 1.5f) * 8f, 0.2f, 16f);
            // Turns the forward axis to point up, the way the particles leave.
            plume.Transform.Rotation = Rotations.Euler(-90f, 0f, 0f);
            bool smoke = i % 2 == 1;
            plume.AddComponent<ParticleSystem>(p =>
            {
                p.Material = smoke
                    ? new Material(ShaderKind.Transparent, "Smoke") { Color = new Color(0.8f, 0.82f, 0.86f, 0.5f) }
                    : new Material(ShaderKind.Additive, "Flame") { Color = new Color(1f, 0.6f, 0.25f, 0.9f) };
                p.SimulationSpace = ParticleSimulationSpace.World;
                p.MaxParticles = ParticlesPerPlume;
                p.StartLifetime = new FloatRange(1.6f, 2.4f);
                // Comes to 800 a second. Even at the shortest life of 1.6 seconds that would be
                // 1280 alive, well over the cap of 500, which fills in about 0.63 seconds, before
                // the first particle dies.
                p.RateOverTime = ParticlesPerPlume * 1.6f;
                p.StartSpeed = new FloatRange(2.5f, 4.5f);
                p.StartSize = new FloatRange(0.2f, 0.45f);
                p.ShapeRadius = 0.3f;
                p.ShapeAngle = 14f;
                p.SizeOverLifetime = Curve.Linear(0f, 1f, 1f, 2.5f);
                p.ColorOverLifetime = smoke
                    ? new Gradient([new(Color.White, 0f), new(new Color(0.6f, 0.6f, 0.65f), 1f)], [new(0.6f, 0f), new(0f, 1f)])
                    : new Gradient(
                        [new(new Color(1f, 0.9f, 0.6f), 0f), new(new Color(1f, 0.4f, 0.1f), 0.5f), new(new Color(0.4f, 0.4f, 0.45f), 1f)],
                        [new(1f, 0f), new(0.5f, 0.6f), new(0f, 1f)]);
            });
        }
    }

    /// <summary>Orbit lines stacked over the yard, tilted a little each, with a gradient along each.</summary>
    private static void BuildLines()
    {
        // One buffer, refilled for each ring; if a line held on to the array itself, the rings
        // would all end up with the last radius.
        var pts = new Vector3[160];
        for (int i = 0; i < Lines; i++)
        {
            var ring = new SceneObject($"Orbit {i}");
            ring.Transform.Position = new Vector3(0f, 4f + i * 0.25f, 8f);
            // The turn of 18 degrees a ring spreads the 20 tilt directions evenly round the
            // circle, while the tilt grows from 8 to 36.5 degrees.
            ring.Transform.Rotation = Rotations.Euler(8f + i * 1.5f, i * 18f, 0f);
            float radius = 6f + i * 0.7f;
            for (int k = 0; k < pts.Length; k++)
            {
                float a = 2f * MathF.PI * k / pts.Length;
                pts[k] = new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
            }
            // Runs from 0 to 0.95. Without the cast, the integer division would give 0 for every
            // ring and they would all have the same colour.
            float hue = i / (float)Lines;
            ring.AddComponent<Polyline>(l =>
            {
                l.UseWorldSpace = false;
                l.Loop = true;
                l.SetPositions(pts);
                l.WidthMultiplier = 0.04f;
                l.MinPixelWidth = 1.5f;
                l.Material = new Material(ShaderKind.Transparent, "Orbit");
                // Opacity is 0.9 at both ends, so it matches where the loop closes, and dips to
                // 0.3 halfway round.
                l.ColorGradient = new Gradient(
                    [new(Color.Lerp(Widgets.Accent, new Color(0.6f, 0.4f, 1f), hue), 0f), new(Widgets.Accent, 1f)],
                    [new(0.9f, 0f), new(0.3f, 0.5f), new(0.9f, 1f)]);
            });
        }
    }
}
