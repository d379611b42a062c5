using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Four ways to push a ship with keys about a star of mass 1000: an ion engine spiralling out, an impulse "up" on
/// W, impulses along the six axes, and a rails ship whose engine Space switches on and off.
/// </summary>
public static class KeyboardShipsScene
{
    public const string Name = "keyboard-ships";

    public static void Build()
    {
        Kit.Engine();
        var star = Kit.Star("Star", 1000f, Vector3.Zero, 2f);
        star.SceneObject.AddComponent<FixedObject>();
        var ion = FlightKit.OrbitingShip("IonShip", star, 20f, color: new Color(0.4f, 0.9f, 1f));
        ion.SceneObject.AddComponent<IonRocketEngine>(e => e.thrust = 0.02);
        var up = FlightKit.OrbitingShip("UpShip", star, 32f, color: new Color(0.6f, 1f, 0.5f));
        up.SceneObject.AddComponent<GettingStartedShip>(g => g.thrust = 0.2f);
        var axes = FlightKit.OrbitingShip("AxisShip", star, 42f, color: new Color(1f, 0.8f, 0.4f));
        axes.SceneObject.AddComponent<ShipTranslateWASDQE>(t => t.impulse = 0.2f);
        var rails = FlightKit.OrbitingShip("RailsShip", star, 55f, onRails: true, color: new Color(1f, 0.5f, 0.8f));
        rails.SceneObject.AddComponent<OneStageEngine>(e =>
            (e.massEmpty, e.massFuel, e.burnRate, e.thrust, e.thrustAxis) = (900, 100, 2, 100, Vector3.UnitY));
        new SceneObject("RailsControl").AddComponent<ShipOnOffRailsController>(c =>
            (c.shipNbody, c.centerNbody, c.impulse) = (rails, star, 0.2f));
        Kit.Camera(150f);
        // Each ship named by what moves it, in its own colour, so that the panel's radii need no counting.
        // The ships start in a row; the names stand above and below their dots in turn so that the names do not run together.
        Kit.Label(ion.SceneObject, "ion engine", new Color(0.4f, 0.9f, 1f)).offset = new Vector2(12f, -36f);
        Kit.Label(up.SceneObject, "W", new Color(0.6f, 1f, 0.5f));
        Kit.Label(axes.SceneObject, "W A D S Q E", new Color(1f, 0.8f, 0.4f));
        Kit.Label(rails.SceneObject, "Space, F (rails)", new Color(1f, 0.5f, 0.8f)).offset = new Vector2(12f, -36f);
        Kit.Panel("Keyboard ships", "Ion spiral at 20; W pushes 32 and 42; Space, F fly the rails ship at 55.",
            KeyBinding.Arrows, KeyBinding.Zoom, KeyBinding.TimeKeys,
            new("W", "impulse up (32 on release, 42)", Key.W),
            new("A D S Q E", "impulse -x, +x, -y, -z, +z (42)", Key.A, Key.D, Key.S, Key.Q, Key.E),
            new("Space", "engine on (off rails) / off (55)", Key.Space),
            new("F", "impulse along the velocity (55)", Key.F));
        Kit.TimeText();
    }
}
