/*
 * Builds the free-return demo in two variants from one private method, whose flag sets how the
 * ship moves, what the controller is told, whether a sphere-of-influence tracker exists, and the
 * panel title. Construction runs from the engine through the bodies and markers to the lines and
 * the controller, because each step is handed objects made before it. The scene only wires these
 * together; planning and key handling are left to the components it adds.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// A free return planned in the frame where the moon stands on +x: a Lambert arc from the ship's orbit of radius 8
/// to a point on the moon's sphere of influence, the passage about the moon and the mirror exit; X flies the figure
/// of eight, integrated (<see cref="Integrated"/>) or on rails (<see cref="Rails"/>).
/// </summary>
public static class FreeReturnScene
{
    public const string Integrated = "free-return";
    public const string Rails = "free-return-rails";

    public static void BuildIntegrated() => Build(false);

    public static void BuildRails() => Build(true);

    private static void Build(bool onRails)
    {
        XferKit.Engine(ov => ov.evolveAtStart = true);
        LunarKit.SystemCamera();
        var planet = LunarKit.Planet();
        var moon = LunarKit.Moon(planet, ellipse: true);
        LunarKit.Soi(planet, moon);
        // The flag must match the one given to the controller below. The ship gets no predictor of
        // its own, since the planned path is drawn by the three line objects that follow.
        var ship = LunarKit.Ship(planet, 8, onRails: onRails, predictor: false);
        var enter = Marker("ShipEnterSOI", LunarKit.EscapeColor);
        var exit = Marker("ShipExitSOI", LunarKit.ReturnColor);
        // The whole transfer orbit, in the segment's colour at 0.45 alpha so that the flown part
        // stands out on top of it.
        var toMoonOrbit = Line("ToMoonOrbit", LunarKit.EscapeColor.WithAlpha(0.45f)).AddComponent<OrbitPredictor>(p =>
            (p.body, p.centerBody, p.velocityFromScript) = (ship.SceneObject, planet.SceneObject, true));
        var toMoonSegment = Segment("ToMoonSegment", ship, planet, enter, LunarKit.EscapeColor);
        // Starts at the marker where the previous segment ends, so moving that one marker shifts
        // both arcs and they stay joined.
        var aroundMoonSegment = Segment("AroundMoonSegment", enter, moon, exit, LunarKit.AroundColor);
        var instructions = Kit.StatusText("Instructions", 0f);
        instructions.Content = "Orange: the arc to the moon. Pink: the passage. Drag near the moon to move the entry point.";
        var controller = new SceneObject("FreeReturnController");
        controller.AddComponent<FreeReturnController>(c =>
        {
            (c.spaceship, c.planet, c.moonBody, c.shipEnterSOI, c.shipExitSOI) = (ship, planet, moon, enter, exit);
            (c.toMoonOrbit, c.toMoonSegment, c.aroundMoonSegment, c.instructions) = (toMoonOrbit, toMoonSegment, aroundMoonSegment, instructions);
            (c.soiAngleDeg, c.tflightFactor, c.onRails) = (100f, 0.7, onRails);
        });
        // Integrated flight only. The controller's own object is the one notified of a crossing,
        // so it has to exist before this point.
        if (!onRails)
        {
            controller.AddComponent<PatchedConicSOI>(p =>
                (p.body1, p.body2, p.spaceship, p.conicChange) = (planet, moon, ship, controller));
        }
        Kit.TimeText();
        Kit.Panel(onRails ? "Free return on rails" : "Free return", "A Lambert arc to the moon's sphere of influence, round the moon and home.",
            new("K L", "move the entry point round the moon", Key.K, Key.L),
            new("W S", "longer, shorter flight", Key.W, Key.S),
            new("Mouse", "drag the entry point round the moon"),
            new("X", "fly the figure of eight", Key.X),
            new("C, R", "in flight: circle the moon, raise the circle", Key.C, Key.R), KeyBinding.TimeKeys);
    }

    private static NBody Marker(string name, Color color) => Kit.Ship(name, new Vector3(LunarKit.MoonDistance, 0f, 0f), size: 0.5f, color: color);

    private static SceneObject Line(string name, Color color)
    {
        var o = new SceneObject(name);
        o.AddComponent<Polyline>(l =>
        {
            l.WidthMultiplier = 0.14f;
            l.Material = Kit.LineMaterial(color);
        });
        return o;
    }

    /// <summary>
    /// The Polyline is already on the object that Line returns when the OrbitSegment is added to
    /// it.
    /// </summary>
    private static OrbitSegment Segment(string name, NBody body, NBody center, NBody end, Color color) =>
        Line(name, color).AddComponent<OrbitSegment>(s =>
            (s.body, s.centerBody, s.destination, s.velocityFromScript) = (body.SceneObject, center.SceneObject, end.SceneObject, true));
}
