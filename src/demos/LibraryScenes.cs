/*
 * Adds a second group of scenes to the catalog DemoScenes passes in, handing over their build
 * methods as delegates and then registering the templates that three of them bring along.
 */
using Platform;

namespace Demos;

/// <summary>Further scenes of the library's components, with the templates they copy.</summary>
public static class LibraryScenes
{
    public static void Register(ContentCatalog content)
    {
        var scenes = content.Scenes;
        scenes.Add(ThreeBodyClosePassesScene.Name, "Three masses at rest: close passes at constant energy", ThreeBodyClosePassesScene.Build);
        scenes.Add(OrbitsOnRailsScene.Name, "An ellipse, a hyperbola and a Kepler sequence on rails", OrbitsOnRailsScene.Build);
        scenes.Add(SolarSystemScene.Name, "The planets, two comets and fifty asteroids on rails from the element tables", SolarSystemScene.Build);
        scenes.Add(ElementSetSatellitesScene.Name, "Satellites flown by SGP4 from element sets about the Earth", ElementSetSatellitesScene.Build);
        scenes.Add(OblateEarthScene.Name, "An oblate Earth turns an orbit's plane; a slowed body spirals to the ground", OblateEarthScene.Build);
        ThreeBodyClosePassesScene.RegisterTemplates(content.Templates);
        // This call takes the whole catalog where its neighbours take only the template part, so
        // the two forms are not interchangeable.
        ElementSetSatellitesScene.RegisterTemplates(content);
        SolarSystemScene.RegisterTemplates(content.Templates);
    }
}
