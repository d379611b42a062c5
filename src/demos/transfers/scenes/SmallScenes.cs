/*
 * Builds two scenes: one compares two ways to run a general Hohmann transfer, the other shows
 * flight times and maneuver nodes on an ellipse. In the first, a tester component plans for one
 * ship from three bodies, while the second ship carries its own TransferShip, driven by a separate
 * controller. In the second, one controller handles the two phase markers and another places nodes
 * loaded from NodeTemplate. RegisterTemplates must therefore run before BuildFlightTimes.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>The small transfer demonstrations: general Hohmann transfers queued by key, and flight times and maneuver nodes on an ellipse.</summary>
public static class SmallScenes
{
    public const string GeneralHohmann = "general-hohmann";

    public const string FlightTimes = "flight-times-and-nodes";

    /// <summary>Template of a maneuver node: a marker with a predictor fed position and velocity by script.</summary>
    public const string NodeTemplate = "demos/transfers/node";

    /// <summary>
    /// Registers a function that builds a whole node, dot and predictor together, and returns the
    /// dot as its root. Nothing is built until the catalogue calls it.
    /// </summary>
    public static void RegisterTemplates(TemplateCatalog templates) => templates.Add(NodeTemplate, () =>
    {
        var node = XferKit.Dot("Node", Vector3.Zero, 0.7f, XferKit.PreviewColor);
        var predictor = new SceneObject("Predictor");
        // The predictor hangs under the dot, so it belongs to the node and goes wherever the node
        // is copied or moved; false keeps its local placement relative to the parent.
        predictor.Transform.SetParent(node.Transform, false);
        predictor.AddComponent<Polyline>(l =>
        {
            l.WidthMultiplier = 0.06f;
            l.Material = Kit.LineMaterial(XferKit.PreviewColor.WithAlpha(0.5f));
        });
        // No centre body is set here. The controller that uses the nodes is given the planet as
        // centerMass instead.
        predictor.AddComponent<OrbitPredictor>(p =>
        {
            p.velocityFromScript = true;
            p.positionFromScript = true;
        });
        return node;
    });

    /// <summary>
    /// A target on an inclined circle; T sends the first ship to meet it by a general Hohmann transfer, X sends the
    /// second, planned by its transfer ship, onto the target's circle.
    /// </summary>
    public static void BuildGeneralHohmann()
    {
        XferKit.Engine();
        XferKit.StillCamera();
        var planet = XferKit.Planet();
        var target = XferKit.Target("Target", planet, 40, phase: 100, inclination: 30);
        var first = XferKit.Ship("Ship", planet, 20, phase: 30);
        var second = XferKit.Ship("Ship2", planet, 15, color: new Color(0.9f, 0.5f, 1f));
        second.SceneObject.AddComponent<TransferShip>(t =>
        {
            // Plain HOHMANN reads targetOrbit and builds HohmannGeneral with its rendezvous flag
            // false, so the ship reaches the circle without regard to where the target is on it.
            // HOHMANN_RDVS would need targetNbody instead.
            t.transferType = TransferShip.Transfer.HOHMANN;
            t.targetOrbit = target.GetComponent<OrbitUniversal>();
        });
        XferKit.Name(first, "T: blue ship", Widgets.Accent);
        XferKit.Name(second, "X: violet ship", new Color(0.9f, 0.5f, 1f));
        XferKit.Name(target, "target (30° plane)", XferKit.TargetColor);
        new SceneObject("HohmannGeneralTester").AddComponent<HohmannGeneralTester>(h =>
        {
            // The first ship has no TransferShip, so the tester takes the ship, target and planet
            // directly. With xferAtStart false the transfer waits for T.
            h.rendezvous = true;
            h.xferAtStart = false;
            (h.orbit1, h.orbit2, h.centerBody) = (first, target, planet);
            h.commonPointMarker = Marks("Ship burn", 3);
        });
        new SceneObject("TransferShipController").AddComponent<TransferShipController>(c =>
        {
            c.ship = second;
            // Two marks for the plain transfer, against three for the rendezvous above. The array
            // length limits how many burns can have a mark of their own.
            c.transferMarkers = Marks("Ship2 burn", 2);
        });
        Kit.TimeText();
        Kit.Panel("General Hohmann transfers", "Transfers between circles of different planes, with their burns marked.",
            new("T", "send the blue ship to meet the target", Key.T), new("X", "send the violet ship onto the target's circle", Key.X),
            KeyBinding.Pause, KeyBinding.TimeKeys);
        new SceneObject("SpaceToPause").AddComponent<SpaceToPause>();
    }

    /// <summary>An on-rails ship on an ellipse with two phase markers and the times between them; maneuver nodes slide along it.</summary>
    public static void BuildFlightTimes()
    {
        XferKit.Engine();
        XferKit.StillCamera();
        var planet = XferKit.Planet();
        var ship = XferKit.Ship("Ship", planet, 30, ecc: 0.5, onRails: true);
        XferKit.Name(ship, "ship", Widgets.Accent);
        var text = Kit.StatusText("TofText");
        text.Place(new Vector2(0f, 0f), new Vector2(900f, 120f), new Vector2(24f, 24f));
        new SceneObject("FindTOF").AddComponent<FindTOFController>(f =>
        {
            // The markers start 90 degrees of phase apart. On an ellipse equal phase steps take
            // unequal times, shorter near periapsis and longer near apoapsis, so sliding both
            // markers by the same angle still changes the time between them.
            f.spaceshipNBody = ship;
            (f.fromPhase, f.toPhase) = (30f, 120f);
            f.fromMarker = XferKit.Dot("FromMarker", Vector3.Zero, 0.8f, new Color(0.4f, 1f, 0.5f));
            f.toMarker = XferKit.Dot("ToMarker", Vector3.Zero, 0.8f, XferKit.TargetColor);
            f.tofText = text;
        });
        new SceneObject("ManeuverSeq").AddComponent<ManeuverSeqController>(m =>
        {
            m.spaceship = ship;
            m.centerMass = planet;
            // Loaded by name, so RegisterTemplates must have run with the same constant before
            // this scene is built.
            m.maneuverPointTemplate = Runtime.Require().LoadTemplate(NodeTemplate);
            m.maneuverTimeIncrement = 1;
        });
        Kit.TimeText();
        Kit.Panel("Flight times and nodes", "Times along an ellipse between two markers and to its apsides; nodes slide in time.",
            new("A, S", "move the green marker (held)", [Key.A, Key.S], true), new("Q, W", "move the orange marker (held)", [Key.Q, Key.W], true),
            new("M", "add a node at apoapsis", Key.M), new("X, Z", "show the newest node a step later, earlier", Key.X, Key.Z), KeyBinding.Pause, KeyBinding.TimeKeys);
        new SceneObject("SpaceToPause").AddComponent<SpaceToPause>();
    }

    /// <summary>
    /// Makes count dots named from 1, so "Ship burn" with 3 gives "Ship burn 1" to "Ship burn 3"; a
    /// count of zero gives an empty array.
    /// </summary>
    private static SceneObject[] Marks(string name, int count)
    {
        var marks = new SceneObject[count];
        for (int i = 0; i < count; i++)
        {
            marks[i] = XferKit.Dot(name + " " + (i + 1), Vector3.Zero, 0.7f, XferKit.PreviewColor);
            // Every dot is created at the origin, so it stays hidden until it has been given a
            // burn's position and is activated.
            marks[i].SetActive(false);
        }
        return marks;
    }
}
