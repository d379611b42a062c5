using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Four satellites flown by SGP4 from element sets about a fixed Earth, in kilometres and hours (a thousand km to a
/// scene unit, an hour in ten seconds): a low orbit, a sun-synchronous one, a geostationary one and a Molniya
/// orbit. A adds a satellite from classical elements; X plans a transfer of a ship from a low circle to the
/// geostationary one and logs its orbits as element sets.
/// </summary>
public static partial class ElementSetSatellitesScene
{
    public const string Name = "element-set-satellites";

    /// <summary>Name of the scene's element-set resource.</summary>
    public const string SetsResource = "demos/satellites/classic";

    /// <summary>The Earth's mass (1E24 kg) and radius (km).</summary>
    public const float EarthMass = 5.9722f, EarthRadiusKm = 6378f;

    public static void Build()
    {
        var engine = Kit.Engine(ov =>
        {
            ov.units = GravityScaler.Units.ORBITAL;
            (ov.lengthScale, ov.timeScale) = (0.001f, 10f);
            (ov.startTimeYear, ov.startTimeMonth, ov.startTimeDay) = (2020, 1, 2);
        });
        var earth = Kit.Planet("Earth", EarthMass, Vector3.Zero, radius: EarthRadiusKm * engine.lengthScale, color: new Color(0.3f, 0.55f, 0.95f));
        earth.SceneObject.AddComponent<FixedObject>();
        Kit.Sunlight();

        var rt = Runtime.Require();
        var satellites = new SceneObject("Satellites");
        var builder = new SceneObject("SatelliteBuilder");
        builder.AddComponent<CelestrakSceneBuilder>(b =>
        {
            b.satelliteTemplate = Centred(rt.LoadTemplate(SatelliteTemplate), earth);
            (b.centerBody, b.fileName, b.parent) = (earth, SetsResource, satellites);
        });
        builder.AddComponent<ElementSetLoader>();
        new SceneObject("DynamicAdd").AddComponent<CelestrakDynamicAdd>(d => d.shipToAdd = Centred(rt.LoadTemplate(AddedTemplate), earth));
        TransferShip(earth);

        var spin = Kit.Camera(120f);
        // Tilted so that the planes' inclinations show: the pole (+z) leans toward the top of the screen.
        spin.Transform.Rotation = Rotations.AngleAxis(55f, Vector3.UnitX);
        Kit.Panel("Element-set satellites", "Low, sun-synchronous, geostationary and Molniya satellites flown by SGP4 from element sets.",
            new("A", "add a satellite: a 9000 km, e 0.1, 30 deg", Key.A), new("X", "plan low circle to GEO, log element sets", Key.X),
            KeyBinding.Arrows, KeyBinding.Zoom, KeyBinding.TimeKeys);
        Kit.TimeText();
    }

    /// <summary>
    /// The ship on an equatorial 6778 km circle whose transfer ship plans a general Hohmann transfer to the 42164 km
    /// circle drawn beside it, and the logger that prints the plan's orbits as element sets on X.
    /// </summary>
    private static void TransferShip(NBody earth)
    {
        const double lowKm = 6778, geoKm = 42164;
        var color = new Color(1f, 0.6f, 0.3f);
        var ship = Kit.Ship("TransferShip", Vector3.Zero, size: 0.5f, color: color);
        Kit.Orbit(ship, earth, lowKm, phase: 180);
        Kit.Predictor(ship, earth.SceneObject, color.WithAlpha(0.6f), 0.15f);
        var target = XferKit.DrawnOrbit("GEO circle", earth, geoKm, color: color.WithAlpha(0.35f));
        var planner = ship.SceneObject.AddComponent<TransferShip>(t => (t.transferType, t.targetOrbit) = (Demos.TransferShip.Transfer.HOHMANN, target));
        new SceneObject("TransferLogger").AddComponent<TransferAndLogTLEs>(l => (l.transferShip, l.centerBody) = (planner, earth));
    }
}
