using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

public static partial class ElementSetSatellitesScene
{
    /// <summary>A massless satellite flown by SGP4, with its predicted orbit; the builder gives it its element set.</summary>
    public const string SatelliteTemplate = "demos/satellites/satellite";

    /// <summary>The satellite key A adds: SGP4 from classical elements, a 9000 km, e 0.1, inclination 30 degrees.</summary>
    public const string AddedTemplate = "demos/satellites/added";

    private static readonly Color SatelliteColor = new(0.55f, 1f, 0.7f);

    public static void RegisterTemplates(ContentCatalog content)
    {
        content.Texts.Add(SetsResource, () => ElementSets.Text(ElementSets.Classic, SolarUtils.JulianDate(2020, 1, 2, 0.0)));
        content.Templates.Add(SatelliteTemplate, () => Satellite("Satellite", SatelliteColor, _ => { }));
        content.Templates.Add(AddedTemplate, () => Satellite("Added satellite", new Color(1f, 0.5f, 0.9f), u =>
        {
            const double a = 9000, e = 0.1;
            (u.p_inspector, u.eccentricity, u.inclination) = (a * (1 - e * e), e, 30);
        }));
    }

    private static SceneObject Satellite(string name, Color color, Action<OrbitUniversal> elements)
    {
        var body = Kit.Ship(name, Vector3.Zero, size: 0.6f, color: color);
        body.SceneObject.AddComponent<OrbitUniversal>(u =>
        {
            u.evolveMode = OrbitUniversal.EvolveMode.SGP4_PROPAGATOR;
            elements(u);
        });
        Kit.Predictor(body, color: color.WithAlpha(0.5f), width: 0.12f);
        return body.SceneObject;
    }

    /// <summary>
    /// Points a satellite template's orbit and predictor at <paramref name="earth"/>. A template is built once per
    /// runtime, so each load of the scene points it at that load's Earth before anything copies it.
    /// </summary>
    private static SceneObject? Centred(SceneObject? template, NBody earth)
    {
        if (template is null) return null;
        template.GetComponent<OrbitUniversal>()!.centerNbody = earth;
        template.GetComponentInChildren<OrbitPredictor>()!.centerBody = earth.SceneObject;
        return template;
    }
}
