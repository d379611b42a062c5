using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Builders the lunar planners share: the planet fixed at the origin (mass 1000, radius 3), the moon (mass 12.3,
/// radius 1) on a circular on-rails orbit of radius 100 at phase 0, its sphere of influence drawn by
/// <see cref="DrawSOI"/>, the ghost-ship template and the still camera. The formulas of the planners need the planet
/// at rest at the origin and a circular on-rails moon; the ship is never a child of the moon, which the planners
/// copy. DIMENSIONLESS units, orbits in the x-y plane. Main thread.
/// </summary>
internal static class LunarKit
{
    /// <summary>Resource path of the ghost-ship template: a massless body on rails with a child predictor.</summary>
    public const string GhostTemplate = "demos/lunar/ghost-ship";

    /// <summary>Radius of the moon's orbit, physics units.</summary>
    public const float MoonDistance = 100f;

    public static readonly Color MoonColor = new(0.75f, 0.75f, 0.72f);
    public static readonly Color EscapeColor = new(1f, 0.6f, 0.25f, 0.9f);
    public static readonly Color ReturnColor = new(0.45f, 1f, 0.5f, 0.9f);
    public static readonly Color AroundColor = new(1f, 0.35f, 0.75f, 0.9f);
    public static readonly Color SoiColor = new(0.55f, 0.7f, 1f, 0.45f);

    public static void RegisterTemplates(TemplateCatalog templates) => templates.Add(GhostTemplate, BuildGhostTemplate);

    private static SceneObject BuildGhostTemplate()
    {
        var ghost = Kit.Ship("GhostShip", Vector3.Zero, size: 0.35f, color: new Color(0.85f, 0.85f, 1f, 0.8f));
        ghost.SceneObject.AddComponent<OrbitUniversal>(u => u.evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN);
        Kit.Predictor(ghost, null, new Color(0.85f, 0.85f, 1f, 0.7f), 0.1f);
        return ghost.SceneObject;
    }

    /// <summary>
    /// The body of a fresh copy of a registered body: the copy carries the original's engine handle, which would make
    /// the engine refuse it as a duplicate, so the handle is cleared.
    /// </summary>
    public static NBody? Unregistered(SceneObject copy)
    {
        var body = copy.GetComponent<NBody>();
        if (body is not null) body.engineRef = null;
        return body;
    }

    /// <summary>
    /// The ship's <see cref="OrbitUniversal"/>, which the on-rails planners read their formulas from: null, with an
    /// error, when there is none; a ship off rails is reported as an error and its orbit returned all the same.
    /// </summary>
    public static OrbitUniversal? RailsOrbit(NBody ship)
    {
        var orbit = ship.GetComponent<OrbitUniversal>();
        if (orbit is null)
        {
            DemoLog.Error("Require that the ship have an OrbitU");
            return null;
        }
        if (orbit.evolveMode != OrbitUniversal.EvolveMode.KEPLERS_EQN)
            DemoLog.Error("Controller requires ship on-rails but spaceship is off-rails");
        return orbit;
    }

    /// <summary>The planet: mass 1000, radius 3, fixed at the origin.</summary>
    public static NBody Planet()
    {
        var planet = Kit.Planet("Planet", 1000f, Vector3.Zero, radius: 3f, color: new Color(0.3f, 0.55f, 0.95f));
        planet.SceneObject.AddComponent<FixedObject>();
        // Without a light the lit planet, moon and ships are flat dark discs.
        Kit.Sunlight();
        return planet;
    }

    /// <summary>
    /// The moon at radius 100, phase 0, on rails: an on-rails <see cref="OrbitUniversal"/> with a child predictor, or
    /// with <paramref name="ellipse"/> an on-rails <see cref="OrbitEllipse"/>.
    /// </summary>
    public static NBody Moon(NBody planet, bool ellipse = false)
    {
        var moon = Kit.Planet("Moon", 12.3f, new Vector3(MoonDistance, 0f, 0f), radius: 1f, color: MoonColor);
        if (ellipse)
        {
            moon.Transform.SetParent(planet.Transform, true);
            moon.SceneObject.AddComponent<OrbitEllipse>(e =>
            {
                e.centerObject = planet.SceneObject;
                (e.a, e.ecc, e.evolveMode) = (MoonDistance, 0f, OrbitEllipse.evolveType.KEPLERS_EQN);
            });
        }
        else Kit.Orbit(moon, planet, MoonDistance, onRails: true);
        Kit.Predictor(moon, planet.SceneObject, MoonColor.WithAlpha(0.35f), 0.12f);
        return moon;
    }

    /// <summary>The moon's sphere of influence drawn on an object of its own.</summary>
    public static DrawSOI Soi(NBody planet, NBody moon)
    {
        var o = new SceneObject("SOI");
        o.AddComponent<Polyline>(l =>
        {
            l.Loop = false;
            l.WidthMultiplier = 0.12f;
            l.Material = Kit.LineMaterial(SoiColor);
        });
        return o.AddComponent<DrawSOI>(d => (d.planetBody, d.moonBody) = (planet, moon));
    }

    /// <summary>
    /// A massless ship on a circular orbit of <paramref name="radius"/> about <paramref name="center"/>, on rails with
    /// a <see cref="KeplerSequence"/> unless integrated, with a child predictor unless <paramref name="predictor"/> is off. Not parented to the centre.
    /// </summary>
    public static NBody Ship(NBody center, double radius, double inclination = 0, double phase = 0, bool onRails = true, bool predictor = true)
    {
        var ship = Kit.Ship("Spaceship", Vector3.Zero, size: 0.45f);
        ship.SceneObject.AddComponent<OrbitUniversal>(u =>
        {
            u.centerNbody = center;
            (u.p_inspector, u.eccentricity, u.inclination, u.phase) = (radius, 0, inclination, phase);
            if (onRails) u.evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN;
        });
        if (onRails) ship.SceneObject.AddComponent<KeplerSequence>();
        if (predictor) Kit.Predictor(ship, center.SceneObject, Widgets.Accent.WithAlpha(0.6f), 0.12f);
        return ship;
    }

    /// <summary>
    /// A still camera on the whole Earth–Moon system, so that the moon, its sphere of influence (17 units) and a ship
    /// passing it stay in view all round the moon's orbit: the orbit and the sphere, 118 units from the planet, fill
    /// 95 % of the half-height; the system sits right of centre, clear of the key panel at the top left.
    /// </summary>
    public static Camera SystemCamera()
    {
        const float reach = MoonDistance + 25f;
        return Camera(-0.35f * reach, 0f, reach / MathF.Tan(30f * MathF.PI / 180f));
    }

    /// <summary>A still camera at (<paramref name="x"/>, <paramref name="y"/>, −<paramref name="distance"/>) looking along +z.</summary>
    public static Camera Camera(float x, float y, float distance)
    {
        var cam = XferKit.StillCamera(distance);
        cam.Transform.Position = new Vector3(x, y, -distance);
        return cam;
    }
}
