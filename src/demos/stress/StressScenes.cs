using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>The stress and benchmark scenes: bodies added and removed while the world runs, and the frame-rate benchmark.</summary>
public static class StressScenes
{
    /// <summary>A star of mass 1000 and an add/remove tester with buttons for every kind and the chaos monkey.</summary>
    public static void AddRemoveBodies()
    {
        Kit.Engine();
        var star = Kit.Star("Star", 1000f, Vector3.Zero, 2f);
        star.SceneObject.AddComponent<FixedObject>();
        var tester = Tester(star, 10f, StressTemplates.OrbitingPreview);
        new SceneObject("Speed").AddComponent<FasterSlowerTester>();
        Kit.Camera(110f);
        // Dust balls evolve thousands of particles: like the dust scene, the digit keys run time at most twenty times
        // faster. F doubles on past that; the engine's per-frame budget keeps the frames coming.
        Kit.Panel("Add and remove bodies", "Bodies of eight kinds come and go while the rest keep orbiting.",
            KeyBinding.Arrows, KeyBinding.Zoom, KeyBinding.ShortTimeKeys,
            new("C", "remove every body", Key.C), new("F, S", "time zoom x2, x0.5", Key.F, Key.S));
        Kit.TimeText(zoomTable: KeyBinding.ShortTimeTable);
        KindButtons(tester);
    }

    /// <summary>The same star and tester, loaded case after case by the frame-rate tester until the rate drops.</summary>
    public static void FrameRateBenchmark()
    {
        Kit.Engine(ov => ov.stepsPerFrame = 64);
        var star = Kit.Star("Star", 1000f, Vector3.Zero, 2f);
        star.SceneObject.AddComponent<FixedObject>();
        var tester = Tester(star, 0.001f, StressTemplates.Orbiting);
        Kit.Camera(110f);
        Kit.Panel("Frame-rate benchmark", "Bodies are added until the frame rate falls below its target.",
            KeyBinding.Arrows, KeyBinding.Zoom, KeyBinding.TimeKeys,
            new("N", "next case", Key.N), new("F", "abort the run", Key.F));
        Kit.TimeText();
        // Each result line: body kind, orbit preview (op), its interval (opi), Kepler option (k), bodies reached (N).
        Widgets.Label(Kit.SceneCanvas(), "Bodies carried per case", Kit.TextSize * 0.9f, TextAnchor.UpperRight, "ResultsTitle")
            .Place(new Vector2(1f, 1f), new Vector2(700f, 40f), new Vector2(-24f, -76f)).Color = Widgets.Accent;
        var results = Widgets.Label(Kit.SceneCanvas(), "", Kit.TextSize * 0.9f, TextAnchor.UpperRight, "Results")
            .Place(new Vector2(1f, 1f), new Vector2(700f, 700f), new Vector2(-24f, -112f));
        var live = Kit.StatusText("FrameText");
        new SceneObject("FrameRateTester").AddComponent<FrameRateTester>(f =>
        {
            f.addDelete = tester;
            f.templateNoOP = Runtime.Require().LoadTemplate(StressTemplates.Orbiting);
            f.templateOP = Runtime.Require().LoadTemplate(StressTemplates.OrbitingPreview);
            f.resultFile = "benchmark.csv";
            f.frameText = live;
            f.resultText = results;
        });
    }

    private static AddDeleteTester Tester(NBody star, float mass, string orbiting)
    {
        var rt = Runtime.Require();
        return new SceneObject("AddDeleteTester").AddComponent<AddDeleteTester>(t =>
        {
            t.star = star.SceneObject;
            (t.minRadius, t.maxRadius) = (20f, 40f);
            (t.minEccentricity, t.maxEccentricity) = (0f, 0.2f);
            t.mass = mass;
            t.moonRadius = 1f;
            t.fixedStarRadius = 60f;
            t.orbitingTemplate = rt.LoadTemplate(orbiting);
            t.binaryTemplate = rt.LoadTemplate(StressTemplates.Binary);
            t.hyperTemplate = rt.LoadTemplate(StressTemplates.Hyper);
            t.fixedObject = rt.LoadTemplate(StressTemplates.Fixed);
            t.dustBallTemplate = rt.LoadTemplate(StressTemplates.Dust);
        });
    }

    /// <summary>A column at the right: an add and a remove button per kind, and the chaos-monkey toggle.</summary>
    private static void KindButtons(AddDeleteTester tester)
    {
        var kinds = AddDeleteTester.adTypes;
        var panel = Widgets.Panel(Kit.SceneCanvas(), "KindButtons")
            .Place(new Vector2(1f, 0.5f), new Vector2(360f, 60f * kinds.Length + 90f), new Vector2(-20f, -40f));
        for (int i = 0; i < kinds.Length; i++)
        {
            var kind = kinds[i];
            float y = -20f - 60f * i;
            Widgets.Button(panel, "Add " + kind, "+ " + kind, 24f).Place(new Vector2(0f, 1f), new Vector2(200f, 50f), new Vector2(15f, y))
                .OnClick.AddListener(() => tester.AddBody(kind));
            Widgets.Button(panel, "Remove " + kind, "remove", 24f).Place(new Vector2(0f, 1f), new Vector2(120f, 50f), new Vector2(225f, y))
                .OnClick.AddListener(() => tester.RemoveBody(kind));
        }
        Widgets.Toggle(panel, "Chaos", "chaos monkey").Place(new Vector2(0f, 0f), new Vector2(330f, 50f), new Vector2(15f, 15f))
            .OnValueChanged.AddListener(on => tester.runChaosMonkey = on);
    }
}
