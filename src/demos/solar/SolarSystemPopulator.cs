using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Fills the solar system on its object with bodies from the element tables when the scene wakes: after the
/// engine has woken (the orbits need it for their periods) and before it starts, so that its set-up registers
/// every body. Planets and comets get a name label, and their model and orbit line its colour. Main thread.
/// </summary>
public sealed class SolarSystemPopulator : Component
{
    /// <summary>Planets made, the first rows of the planet table (Mercury first).</summary>
    public int planets = 9;

    /// <summary>Comets made, by their designation in the comet table ("1P/Halley").</summary>
    public string[] comets = [];

    /// <summary>Asteroids made, the first rows of the asteroid table.</summary>
    public int asteroids;

    /// <summary>Label colour of each planet in table order; planets beyond the list use the last one.</summary>
    public Color[] planetLabelColors = [Color.White];

    /// <summary>Label colour of the comets.</summary>
    public Color cometLabelColor = Color.White;

    /// <summary>Bodies made so far, planets, then comets, then asteroids.</summary>
    [NotCopied]
    public List<SceneObject> bodies = [];

    // After the engine's wake, before the engine starts.
    public override int ExecutionOrder => -500;

    protected override void Wake()
    {
        var system = GetComponent<SolarSystem>();
        if (system is null)
        {
            DemoLog.Error("SolarSystemPopulator needs a SolarSystem on its object");
            return;
        }
        // One record object is the source of every copy; AddObject copies its fields.
        var record = new SceneObject("record").AddComponent<SolarBody>();
        for (int i = 0; i < Math.Min(planets, PlanetData.GetNames().Length); i++)
        {
            PlanetData.SetSolarBody(record, i);
            Add(system, SolarSystem.Type.PLANET, record, planetLabelColors[Math.Min(i, planetLabelColors.Length - 1)]);
        }
        foreach (var comet in comets)
        {
            int row = Array.IndexOf(CometData.GetNames(), comet);
            if (row < 0)
            {
                DemoLog.Error("No comet " + comet + " in the comet table");
                continue;
            }
            CometData.SetSolarBody(record, row);
            Add(system, SolarSystem.Type.COMET, record, cometLabelColor);
        }
        for (int k = 0; k < Math.Min(asteroids, AsteroidData.jplData.Length); k++)
        {
            AsteroidData.SetSolarBody(record, k);
            Add(system, SolarSystem.Type.ASTEROID, record, null);
        }
        SceneObject.DestroyImmediate(record.SceneObject);
    }

    private void Add(SolarSystem system, SolarSystem.Type type, SolarBody record, Color? label)
    {
        var body = system.AddObject(type, record);
        if (body is null) return;
        bodies.Add(body);
        if (label is not { } c) return;
        // The body, its orbit line and its name in one colour; fresh materials, since copies share the template's.
        var model = body.GetComponentInChildren<MeshRenderer>();
        if (model is not null) model.Material = Kit.Surface(c);
        if (body.GetComponentInChildren<OrbitRenderer>()?.GetComponent<Polyline>() is { } line) line.Material = Kit.LineMaterial(c.WithAlpha(0.45f));
        // Beside the model's edge: about 12.5 canvas units per scene unit at the scene's starting view.
        float radius = model?.Transform.LocalScale.X ?? 0f;
        Kit.Label(body, body.Name, c, Kit.SmallTextSize).offset = new(12f + 12.5f * radius, 4f + 8f * radius);
    }
}
