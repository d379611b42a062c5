using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// A free return planned with ghost bodies: from a rails orbit of radius 8, a Lambert arc to the moon's sphere of
/// influence, the passage about the moon and the way home, previewed while the moon moves, then flown on rails.
/// </summary>
public static class FreeReturnGhostsScene
{
    public const string Name = "free-return-ghosts";

    public static void Build()
    {
        XferKit.Engine();
        LunarKit.SystemCamera();
        var planet = LunarKit.Planet();
        var moon = LunarKit.Moon(planet);
        LunarKit.Soi(planet, moon);
        var ship = LunarKit.Ship(planet, 8);
        var info = Kit.StatusText("FreeReturnInfo", 1f);
        var instructions = Kit.StatusText("Instructions", 0f);
        instructions.Content = "Orange: to the moon. Pink: about it. Green: home. Drag near the ghost moon to move the entry.";
        new SceneObject("FreeReturnGeneric").AddComponent<FreeReturnGeneric>(c =>
        {
            (c.spaceship, c.planet, c.moonBody) = (ship, planet, moon);
            c.shipSOITemplate = Runtime.Require().LoadTemplate(LunarKit.GhostTemplate);
            c.toMoonMaterial = Kit.LineMaterial(LunarKit.EscapeColor);
            c.aroundMoonMaterial = Kit.LineMaterial(LunarKit.AroundColor);
            c.fromMoonMaterial = Kit.LineMaterial(LunarKit.ReturnColor);
            (c.instructions, c.freeReturnInfo) = (instructions, info);
            (c.shipTLIAngleDeg, c.soiAngleDeg, c.tflightFactor) = (20f, 115f, 0.6);
        });
        Kit.TimeText();
        Kit.Panel("Free return with ghosts", "Plan a loop round the moon with ghost moons and ships, then fly it.",
            new("A D", "move the entry point (held)", [Key.A, Key.D], true),
            new("K L", "tilt the entry orbit (held)", [Key.K, Key.L], true),
            new("W S", "longer, shorter flight (held)", [Key.W, Key.S], true),
            new("Mouse", "drag the entry point round the moon"),
            KeyBinding.Pause, new("X", "fly the free return", Key.X),
            new("C, R", "in flight: circle the moon, raise the circle", Key.C, Key.R), KeyBinding.TimeKeys);
    }
}
