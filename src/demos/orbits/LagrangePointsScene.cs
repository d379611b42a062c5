using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// The five Lagrange points of a star and planet, seen from a camera that turns with the planet, and a body near L4
/// looping round it.
/// </summary>
public static class LagrangePointsScene
{
    public const string Name = "lagrange-points";

    public static void Build()
    {
        Kit.Engine();
        var star = Kit.Star("Star", 1000f, Vector3.Zero, 1f);
        var planet = Kit.Planet("Planet", 1f, new Vector3(10f, 0f, 0f), radius: 0.35f);
        Kit.Orbit(planet, star, 10);
        var markers = new SceneObject[5];
        for (int i = 0; i < 5; i++)
        {
            var type = (LagrangePoint.Type)i;
            var marker = Kit.Sphere(type.ToString(), Vector3.Zero, 0.15f, Kit.Glow(new Color(0.6f, 1f, 0.6f)));
            marker.AddComponent<LagrangePoint>(l => (l.planet, l.lagrangeType, l.maintainPosition) = (planet, type, true));
            // The label stands a little further out from the star than its point.
            var label = new SceneObject(type + " label");
            label.AddComponent<OrbitLabel>(l => (l.target, l.originObject, l.distanceFromOrigin) = (marker, star.SceneObject, i == 0 ? 8.6f : i == 2 ? 11f : 11.2f));
            Kit.Label(label, type.ToString(), new Color(0.6f, 1f, 0.6f));
            markers[i] = marker;
        }
        var trojan = Kit.Ship("Trojan", Vector3.Zero, size: 0.12f);
        trojan.SceneObject.AddComponent<LagrangePoint>(l =>
            (l.planet, l.lagrangeType, l.positionOffset) = (planet, LagrangePoint.Type.L4, new Vector3(0.005f, 0f, 0f)));
        Kit.CorotatingTrail(trojan, planet, 80f, Widgets.Accent, 0.04f);
        Kit.CorotatingCamera(planet, 28f, star.SceneObject, markers[3]);
        Kit.Panel("Lagrange points", "In the frame turning with the planet its five points stand still; a body loops round L4.",
            KeyBinding.Arrows, KeyBinding.Zoom, KeyBinding.TimeKeys,
            new("F1, F2", "centre on the star, on L4", Key.F1, Key.F2), new("V", "next centre", Key.V));
        Kit.TimeText();
    }
}
