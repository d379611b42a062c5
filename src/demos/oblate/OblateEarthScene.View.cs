/*
 * Builds the camera and the two overlay panels of the oblate Earth scene. Build calls these
 * helpers after the light and both satellites exist, because they wire those objects straight into
 * new components. The comparison text is filled by a button click, while the elements panel hands
 * six empty labels and the satellite's predictor to a component.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

public static partial class OblateEarthScene
{
    /// <summary>The main camera with <see cref="CameraCtrl"/>, 300 units out, looking at the equator from the south at a slant, nearly square onto the 51.6 degree planes.</summary>
    private static void Camera(SceneObject light)
    {
        const float distance = 300f;
        var cam = new SceneObject("Main Camera") { Tag = Platform.Camera.MainCameraTag };
        // Normalizing first keeps the camera exactly the distance from the origin that CameraCtrl
        // is given below: (0.35, 0.45, -1) has length 1.151, which gives about (91, 117, -261).
        cam.Transform.Position = Vector3.Normalize(new Vector3(0.35f, 0.45f, -1f)) * distance;
        cam.AddComponent<Platform.Camera>(c =>
        {
            c.FieldOfView = 60f;
            (c.NearClip, c.FarClip) = (1f, 100_000f);
            c.BackgroundColor = new Color(0.02f, 0.03f, 0.06f);
            c.ClearFlags = CameraClearFlags.SolidColor;
        });
        cam.AddComponent<CameraCtrl>(c => (c.light, c.dist) = (light, distance));
    }

    /// <summary>A button, lower left, that shows the differences of the two satellites' orbits above it.</summary>
    private static void CompareButton(NBody integrated, NBody rails)
    {
        var compare = new SceneObject("OrbitCompare").AddComponent<OVOrbitCompare>(c => (c.body1, c.body2) = (integrated, rails));
        var panel = Widgets.Panel(Kit.SceneCanvas(), "ComparePanel").Place(new Vector2(0f, 0f), new Vector2(700f, 300f), new Vector2(20f, 20f));
        // The text starts 16 below the top and is 214 high, so it ends 70 above the bottom, clear
        // of the button's top at 16 + 48 = 64.
        var text = Widgets.Label(panel, "The two 7000 km orbits, element by element:", Kit.SmallTextSize, TextAnchor.UpperLeft, "CompareText")
            .Place(new Vector2(0f, 1f), new Vector2(660f, 214f), new Vector2(20f, -16f));
        var button = Widgets.Button(panel, "Compare", "Compare orbits", Kit.TextSize)
            .Place(new Vector2(0f, 0f), new Vector2(260f, 48f), new Vector2(20f, 16f));
        button.OnClick.AddListener(() => text.Content = compare.GetOrbitDiff());
    }

    /// <summary>The integrated satellite's elements from its predictor, upper right under the time.</summary>
    private static void ElementsPanel(NBody integrated)
    {
        var panel = Widgets.Panel(Kit.SceneCanvas(), "OrbitPanel").Place(new Vector2(1f, 1f), new Vector2(420f, 250f), new Vector2(-20f, -80f));
        Widgets.Label(panel, "Integrated orbit", Kit.TextSize, TextAnchor.UpperLeft, "OrbitTitle")
            .Place(new Vector2(0f, 1f), new Vector2(380f, 34f), new Vector2(20f, -12f)).Color = IntegratedColor;
        // Row 0 starts 50 below the top and row 5 at 50 + 31 * 5 = 205, ending at 235 within the
        // panel's 250.
        Text Line(int i) => Widgets.Label(panel, "", Kit.SmallTextSize, TextAnchor.UpperLeft, "OrbitLine" + i)
            .Place(new Vector2(0f, 1f), new Vector2(380f, 30f), new Vector2(20f, -50f - 31f * i));
        // Satellite must have attached the predictor before this lookup, as nothing here checks
        // for null.
        var predictor = integrated.GetComponentInChildren<OrbitPredictor>()!;
        panel.SceneObject.AddComponent<OrbitParamPanel>(p =>
        {
            (p.apogee_text, p.perigee_text, p.e_text) = (Line(0), Line(1), Line(2));
            (p.i_text, p.UOmega_text, p.LOmega_text) = (Line(3), Line(4), Line(5));
            (p.orbitPredictor, p.orbitPanel) = (predictor, panel.SceneObject);
        });
    }
}
