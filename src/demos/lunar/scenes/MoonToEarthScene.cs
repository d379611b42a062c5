using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Trans-Earth injection: a ship circling the moon retrograde at radius 2 on rails is sent home by one far-side burn
/// of 1.15 times the escape speed; ghosts preview the escape arc and the return ellipse, X flies them.
/// </summary>
public static class MoonToEarthScene
{
    public const string Name = "moon-to-earth";

    public static void Build()
    {
        XferKit.Engine();
        LunarKit.SystemCamera();
        var planet = LunarKit.Planet();
        var moon = LunarKit.Moon(planet);
        LunarKit.Soi(planet, moon);
        var ship = LunarKit.Ship(moon, 2, inclination: 180);
        var info = Kit.StatusText("PeriapsisInfo", 0f);
        var instructions = Kit.StatusText("Instructions", 3f);
        instructions.Content = "Orange: the escape arc about the moon. Green: the way home. X flies them.";
        new SceneObject("MoonToEarth").AddComponent<OnrailsMoonToEarth>(c =>
        {
            (c.spaceship, c.planet, c.moonBody) = (ship, planet, moon);
            c.shipSOITemplate = Runtime.Require().LoadTemplate(LunarKit.GhostTemplate);
            c.escapeMaterial = Kit.LineMaterial(LunarKit.EscapeColor);
            c.afterSoiMaterial = Kit.LineMaterial(LunarKit.ReturnColor);
            (c.instructions, c.periapsisInfo) = (instructions, info);
            c.escapeVelFraction = 1.15;
        });
        Kit.TimeText();
        Kit.Panel("Moon to Earth", "A far-side burn from lunar orbit, previewed by ghosts, then flown on rails.",
            KeyBinding.Pause, new("X", "fly the planned return", Key.X), KeyBinding.TimeKeys);
    }
}
