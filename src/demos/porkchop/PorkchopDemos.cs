/*
 * Builds the Earth-to-Mars porkchop scene and registers it in the content catalogue. PorkchopPlot
 * sets up the engine, the sun and two orbiting bodies first, then the preview, marker, plots and
 * text panel, and last the LambertPorkchop that receives them all. The axes get their units and
 * converters after that, because these come from the LambertPorkchop instance. From then on the
 * components run the scene: the plot is computed on the first frame, and clicks and keys act on
 * it.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>The porkchop-plot demonstration: Lambert transfers from the Earth's orbit to Mars's over a grid of dates.</summary>
public static class PorkchopDemos
{
    public static void Register(ContentCatalog content) =>
        content.Scenes.Add("porkchop-plot", "The velocity change of every departure and arrival date from Earth to Mars", PorkchopPlot);

    /// <summary>
    /// SOLAR units at length scale 10 and time scale 20: a fixed sun, a ship on the Earth's circle and a target on
    /// Mars's circle 90 degrees ahead, both on rails; the four plots stand to the right of the orbits.
    /// </summary>
    public static void PorkchopPlot()
    {
        Kit.Engine(ov =>
        {
            ov.units = GravityScaler.Units.SOLAR;
            ov.lengthScale = 10f;
            ov.timeScale = 20f;
        });
        var sun = Kit.Star("Sun", 1989000f, Vector3.Zero, 0.6f);
        // Keeps the sun at the origin, where LambertPorkchop expects the centre of both orbits.
        sun.SceneObject.AddComponent<FixedObject>();
        var ship = OnRails("Ship", sun, 1f, 0f, Widgets.Accent, 0.25f);
        var target = OnRails("Mars", sun, 1.524f, 90f, new Color(0.95f, 0.45f, 0.25f), 0.3f);
        // The rings are separate drawings with radius orbit size times lengthScale, 1 × 10 and
        // 1.524 × 10, so a change to either number must be repeated here.
        Kit.OrbitLine("EarthOrbit", Vector3.Zero, 10f, color: new Color(0f, 0.91f, 1f, 0.35f));
        Kit.OrbitLine("MarsOrbit", Vector3.Zero, 15.24f, color: new Color(0.95f, 0.45f, 0.25f, 0.35f));

        var preview = new SceneObject("TransferPreview");
        preview.AddComponent<Polyline>(l =>
        {
            l.WidthMultiplier = 0.12f;
            l.Material = Kit.LineMaterial(new Color(1f, 1f, 0.55f));
        });
        var predictor = preview.AddComponent<OrbitPredictor>(p =>
        {
            p.centerBody = sun.SceneObject;
            // GridClicked supplies the state through SetPosition and SetVelocity, so both flags
            // are needed for the preview to show the chosen transfer.
            p.positionFromScript = true;
            p.velocityFromScript = true;
        });
        var marker = Kit.Sphere("ArrivalMarker", Vector3.Zero, 0.4f, Kit.Glow(new Color(1f, 1f, 0.55f)));

        var cam = Kit.Camera(62f);
        // Looking a little above the sun: the orbits sit below the key panel, the plots still above the bottom edge.
        cam.Transform.Position = new Vector3(34f, 1.5f, 0f);
        var camera = cam.GetComponentInChildren<Camera>();
        // Corners are the lower left of each 20 by 20 surface. The left plots end at x = 45.7 with
        // gap and bar (24 + 20 + 0.8 + 0.9), leaving about 10 units for labels before x = 56; the
        // rows are also 10 apart.
        var total = Plot("TotalPlot", "Total dV", new Vector3(24f, 1f, 0f), true, camera);
        var c3 = Plot("C3Plot", "Departure C3", new Vector3(56f, 1f, 0f), false, camera);
        var depart = Plot("DepartPlot", "Departure dV", new Vector3(24f, -29f, 0f), false, camera);
        var arrive = Plot("ArrivePlot", "Arrival dV", new Vector3(56f, -29f, 0f), false, camera);

        Kit.Panel("Porkchop plot", "Velocity change for each departure and arrival date, Earth to Mars.",
            new KeyBinding("Click", "a plot: show that transfer", []),
            new KeyBinding("X", "fly the shown transfer", Key.X),
            new KeyBinding("P", "plot again from now", Key.P),
            KeyBinding.TimeKeys, KeyBinding.Arrows, KeyBinding.Zoom);
        Kit.TimeText();
        var info = Widgets.Panel(Kit.SceneCanvas(), "FlightInfo")
            .Place(new Vector2(0f, 0f), new Vector2(470f, 250f), new Vector2(20f, 20f));
        var infoText = Widgets.Label(info, "Click a plot to choose a transfer.", 22f, TextAnchor.UpperLeft, "FlightInfoText")
            .Place(new Vector2(0f, 1f), new Vector2(430f, 220f), new Vector2(20f, -16f));

        var porkchop = new SceneObject("LambertPorkchop").AddComponent<LambertPorkchop>(p =>
        {
            p.fromNbody = ship;
            p.toNBody = target;
            // The time ranges follow from the periods at each plot. With Mars at about 1.88 Earth
            // periods the mean is about 1.44, so departures span 0 to 1 Earth period from now and
            // arrivals about 0.36 to 2.44.
            p.inputMode = LambertPorkchop.InputMode.RELATIVE;
            // 40 intervals per axis make 41 × 41 = 1681 nodes, each with up to two Lambert
            // solutions in a single frame; raising this lengthens that frame quadratically.
            p.departureIntervals = 40;
            p.arrivalIntervals = 40;
            p.departNumOrbits = 1;
            p.minFlightTimeHohRel = 0.25;
            p.maxFlightTimeHohRel = 1;
            (p.c3Mesh, p.vDepartMesh, p.vArriveMesh, p.vTotalMesh) = (c3, depart, arrive, total);
            p.fromPredictor = predictor;
            p.toMarker = marker;
            p.flightInfoText = infoText;
        });
        // C3 is left out because it is a squared speed and needs the squared conversion below. The
        // unit text is read once here, so a later change to velUnits does not reach the axes;
        // SOLAR units keep the default.
        foreach (var plot in new[] { total, depart, arrive })
        {
            var axes = plot.GetComponent<PorkchopAxes>()!;
            axes.unit = porkchop.velUnits;
            axes.toDisplay = porkchop.ConvertVelocity;
        }
        var c3Axes = c3.GetComponent<PorkchopAxes>()!;
        c3Axes.unit = porkchop.c3Units;
        c3Axes.toDisplay = porkchop.ConvertC3;
    }

    private static NBody OnRails(string name, NBody sun, float au, float phase, Color color, float size)
    {
        var body = Kit.Ship(name, Vector3.Zero, size: size, color: color);
        body.SceneObject.AddComponent<OrbitUniversal>(o =>
        {
            // Both bodies must share this centre, or CheckParams refuses the plot.
            o.centerNbody = sun;
            o.evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN;
            o.SetMajorAxisInspector(au);
            o.phase = phase;
        });
        return body;
    }

    /// <summary>One plot: a 20 by 20 surface of the ramp, base-10 logarithmic, with its axes, colour bar and title.</summary>
    private static PorkchopMesh Plot(string name, string title, Vector3 corner, bool useZ, Camera? camera)
    {
        var o = new SceneObject(name);
        o.Transform.Position = corner;
        // The colour bar uses the same ramp material, which is what lets its colours be read
        // against the surface.
        o.AddComponent<MeshRenderer>(r => r.Material = PorkchopRamp.Material());
        o.AddComponent<MeshCollider>();
        var mesh = o.AddComponent<PorkchopMesh>(m =>
        {
            (m.xSize, m.ySize) = (20, 20);
            m.useZ = useZ;
            // Ticks on the bar are evenly spaced in the logarithm: for values from 1 to 100 the
            // middle one reads 10, not 50.5.
            m.dataMorph = PorkchopMesh.DataMorph.LOG10;
            m.viewCamera = camera;
        });
        // Goes on the same object as the mesh, because PorkchopAxes looks it up there in Start and
        // builds nothing without it.
        o.AddComponent<PorkchopAxes>(a => a.title = title);
        return mesh;
    }
}
