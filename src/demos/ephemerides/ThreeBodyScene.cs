using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>A named periodic three-body solution: three equal masses chasing each other round one figure eight.</summary>
public static class ThreeBodyScene
{
    public const string Name = "three-body";

    public static void Build()
    {
        Kit.Engine(ov => (ov.massScale, ov.evolveAtStart) = (1f, false));
        Color[] colors = [new(1f, 0.45f, 0.35f), new(0.4f, 0.9f, 0.5f), new(0.45f, 0.65f, 1f)];
        var bodies = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            var body = Kit.Star("Body" + (i + 1), 1f, Vector3.Zero, 0.05f, colors[i]);
            Kit.Trail(body, colors[i], 2f, 0.02f);
            bodies[i] = body.SceneObject;
        }
        // The solution places the bodies and picks its integrator when it wakes, before the engine sets up.
        new SceneObject("Solution").AddComponent<ThreeBodySolution>(s =>
        {
            (s.solutionSet, s.solutionName) = ("Figure Eights", "M8");
            (s.body1, s.body2, s.body3) = (bodies[0], bodies[1], bodies[2]);
        });
        Kit.Camera(4f);
        Kit.Panel("Three bodies on a figure eight", "A periodic solution: three equal masses chase each other round one figure eight every 6.3 s.",
            KeyBinding.Arrows, KeyBinding.Zoom, KeyBinding.TimeKeys);
        Kit.TimeText();
    }
}
