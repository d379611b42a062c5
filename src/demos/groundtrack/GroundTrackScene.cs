using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Ground tracks in ORBITAL units at 1/200 scale, one physics time unit per 360 world seconds: a station at
/// 6778 km and 51.6° leaves a trail on the turning globe (seen from the north) and a wave on the Mercator map
/// that moves west on every orbit; a geostationary ship stays over one point.
/// </summary>
public static class GroundTrackScene
{
    public const string Name = "ground-track";

    /// <summary>Scene length per km.</summary>
    public const float LengthScale = 0.005f;

    /// <summary>Radius of the trails about the planet's centre, scene units: just above the surface.</summary>
    public const float TrackRadius = 32.1f;

    /// <summary>The Earth's sidereal day, hours.</summary>
    public const float SiderealDay = 23.9345f;

    public const float MapSize = 120f;

    public static readonly Vector3 MapCentre = new(110f, 0f, 0f);

    private static readonly Color StationColor = Widgets.Accent;
    private static readonly Color GeoColor = new(1f, 0.75f, 0.3f);

    public static void Build()
    {
        Kit.Engine(ov => (ov.units, ov.lengthScale, ov.timeScale) = (GravityScaler.Units.ORBITAL, LengthScale, 10f));
        Kit.Sunlight();
        var (earth, rotation) = Earth();
        var station = Kit.Ship("Station", Vector3.Zero, size: 0.8f, color: StationColor);
        // From the far side of the node it climbs northward at once, in sight of the camera above the north pole.
        Kit.Orbit(station, earth, 6778, inclination: 51.6, phase: 180, onRails: true);
        Kit.Predictor(station, earth.SceneObject, StationColor.WithAlpha(0.5f), 0.15f);
        var geo = Kit.Ship("Geostationary", Vector3.Zero, size: 2f, color: GeoColor);
        Kit.Orbit(geo, earth, 42_164, onRails: true);
        var map = Map(rotation);
        Track<GroundTrack>("StationTrack", station, earth, rotation, StationColor);
        Marker("StationMarker", station, map, StationColor);
        var path = new SceneObject("StationPath");
        path.AddComponent<Polyline>(l => (l.PositionCount, l.WidthMultiplier, l.Material) = (400, 0.35f, Kit.LineMaterial(StationColor.WithAlpha(0.85f))));
        path.AddComponent<MercatorPathOfNBody>(p => (p.nbody, p.centerBody, p.map, p.orbitsAhead) = (station, earth, map, 3f));
        Track<MercatorTrack>("GeoTrack", geo, earth, rotation, GeoColor);
        Marker("GeoMarker", geo, map, GeoColor);
        var camera = Kit.Camera(170f);
        camera.Transform.Position = new Vector3(60f, 0f, 0f);
        Kit.TimeText();
        Kit.Panel("Ground track", "A station's track on the turning globe and on the map moves west each orbit; the geostationary ship stays put.",
            KeyBinding.Arrows, KeyBinding.Zoom, KeyBinding.TimeKeys);
    }

    /// <summary>The Earth fixed at the origin; its model turns once a sidereal day about +z, the geographic south, and carries the coastlines.</summary>
    private static (NBody earth, PlanetRotation rotation) Earth()
    {
        var o = new SceneObject("Earth");
        var earth = o.AddComponent<NBody>(n => (n.mass, n.automaticParticleCapture, n.size) = (LaunchKit.EarthMass, false, LaunchKit.EarthRadius * LengthScale));
        o.AddComponent<FixedObject>();
        var model = new SceneObject("EarthModel");
        model.Transform.SetParent(o.Transform, false);
        var rotation = model.AddComponent<PlanetRotation>(r => r.period = SiderealDay);
        float radius = LaunchKit.EarthRadius * LengthScale;
        var sphere = new SceneObject("Globe");
        sphere.Transform.SetParent(model.Transform, false);
        sphere.Transform.LocalScale = new Vector3(radius);
        sphere.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material) = (SphereMesh.Unit, Kit.Surface(new Color(0.16f, 0.34f, 0.7f))));
        var coast = Kit.LineMaterial(new Color(0.6f, 0.9f, 0.6f));
        foreach (var ring in Coastlines.Rings)
        {
            var line = new SceneObject("Coast");
            line.Transform.SetParent(model.Transform, false);
            var points = ring.Select(p => 1.003f * radius * Coastlines.SouthAxisPoint(p.X, p.Y)).ToArray();
            line.AddComponent<Polyline>(l => (l.UseWorldSpace, l.WidthMultiplier, l.Material) = (false, 0.12f, coast)).SetPositions(points);
        }
        return (earth, rotation);
    }

    /// <summary>The opaque map with its coastlines; its backdrop lies 0.5 behind the map plane, so stitches pass behind it.</summary>
    private static MercatorMap Map(PlanetRotation rotation)
    {
        var o = new SceneObject("Map");
        o.Transform.Position = MapCentre;
        var map = o.AddComponent<MercatorMap>(m => (m.width, m.height, m.mapYDirection, m.planetRotation) = (MapSize, MapSize, Vector3.UnitY, rotation));
        var backdrop = new SceneObject("Backdrop");
        backdrop.Transform.SetParent(o.Transform, false);
        backdrop.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
        backdrop.Transform.LocalScale = new Vector3(MapSize, MapSize, 1f);
        backdrop.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material) = (QuadMesh.Unit, new Material(ShaderKind.Unlit, "map") { Color = new Color(0.05f, 0.12f, 0.25f) }));
        o.AddComponent<MapCoastlines>(c => c.map = map);
        return map;
    }

    private static void Track<T>(string name, NBody ship, NBody earth, PlanetRotation rotation, Color color) where T : GroundTrack, new()
    {
        var o = new SceneObject(name);
        o.AddComponent<Polyline>(l => (l.WidthMultiplier, l.Material) = (0.35f, Kit.LineMaterial(color)));
        o.AddComponent<T>(t => (t.ship, t.planet, t.planetRotation, t.radius) = (ship, earth, rotation, TrackRadius));
    }

    private static void Marker(string name, NBody ship, MercatorMap map, Color color)
    {
        var o = Kit.Sphere(name, map.Transform.Position, 1.5f, Kit.Glow(color));
        o.AddComponent<MercatorPositionOfNBody>(m => (m.nbody, m.map) = (ship, map));
    }
}
