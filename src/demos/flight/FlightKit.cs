using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>Builders the flight scenes share: a ship's turnable model with its thrust cone, and an orbiting ship.</summary>
internal static class FlightKit
{
    /// <summary>
    /// A model object under <paramref name="ship"/> (a small box-like sphere) with a thrust cone child whose z axis
    /// is turned onto <paramref name="axis"/>, the model's thrust axis; <paramref name="scale"/> enlarges model and
    /// cone together, for scenes seen from far away (the thrust is not scaled).
    /// </summary>
    public static (SceneObject model, SceneObject cone) ModelWithCone(NBody ship, Vector3 axis, float size = 0.4f, float scale = 1f)
    {
        var model = new SceneObject("ShipModel");
        model.Transform.SetParent(ship.Transform, false);
        model.Transform.LocalScale = new Vector3(scale);
        var cone = new SceneObject("ThrustCone");
        cone.Transform.SetParent(model.Transform, false);
        cone.Transform.LocalRotation = Rotations.FromTo(Vector3.UnitZ, axis);
        cone.Transform.LocalScale = new Vector3(size, size, 1f);
        cone.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = ConeMesh.Unit;
            r.Material = Kit.Glow(new Color(1f, 0.55f, 0.2f));
        });
        return (model, cone);
    }

    /// <summary>A massless ship on a circular orbit of <paramref name="radius"/> about <paramref name="center"/> with its orbit line.</summary>
    public static NBody OrbitingShip(string name, NBody center, float radius, double phase = 0, bool onRails = false,
        Color? color = null, float size = 0.5f)
    {
        var ship = Kit.Ship(name, new Vector3(radius, 0f, 0f), size: size, color: color);
        Kit.Orbit(ship, center, radius, phase: phase, onRails: onRails);
        Kit.Predictor(ship, center.SceneObject, color);
        return ship;
    }
}
