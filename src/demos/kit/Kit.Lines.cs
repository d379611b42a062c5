using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

public static partial class Kit
{
    /// <summary>Line material: unlit, so that lines read the same from every side.</summary>
    public static Material LineMaterial(Color color) => new(ShaderKind.Unlit, "line") { Color = color };

    /// <summary>A fading trail behind <paramref name="body"/>, <paramref name="seconds"/> of game time long.</summary>
    public static Trail Trail(Component body, Color color, float seconds = 5f, float width = 0.1f) =>
        body.SceneObject.AddComponent<Trail>(t =>
        {
            t.Time = seconds;
            t.MinVertexDistance = width;
            t.WidthMultiplier = width;
            t.ColorGradient = Gradient.Between(color, color.WithAlpha(0f));
            t.Material = LineMaterial(Color.White);
        });

    /// <summary>
    /// A closed orbit line: the ellipse of semi-major axis <paramref name="a"/> and eccentricity <paramref name="ecc"/>
    /// about a focus at <paramref name="focus"/>, periapsis along +x, in the x-y plane turned by
    /// <paramref name="inclinationDeg"/> about x. For a body on an orbit component its orbit renderer draws instead.
    /// </summary>
    public static Polyline OrbitLine(string name, Vector3 focus, float a, float ecc = 0f, float inclinationDeg = 0f,
        Color? color = null, float width = 0.05f, int points = 128)
    {
        var o = new SceneObject(name);
        var tilt = Rotations.AngleAxis(inclinationDeg, Vector3.UnitX);
        var ring = new Vector3[points];
        float p = a * (1 - ecc * ecc);
        for (int i = 0; i < points; i++)
        {
            float nu = MathF.Tau * i / points;
            float r = p / (1 + ecc * MathF.Cos(nu));
            ring[i] = focus + tilt.Rotate(new Vector3(r * MathF.Cos(nu), r * MathF.Sin(nu), 0f));
        }
        return o.AddComponent<Polyline>(l =>
        {
            l.Loop = true;
            l.WidthMultiplier = width;
            l.Material = LineMaterial(color ?? new Color(1f, 1f, 1f, 0.5f));
            l.SetPositions(ring);
        });
    }

    /// <summary>
    /// The predicted orbit of <paramref name="body"/> as a line on a child object "Predictor"; the predictor's centre is
    /// <paramref name="center"/> (set later, by whoever places the body, when null).
    /// </summary>
    public static OrbitPredictor Predictor(NBody body, SceneObject? center = null, Color? color = null, float width = 0.08f, int points = 100)
    {
        var o = new SceneObject("Predictor");
        o.Transform.SetParent(body.Transform, false);
        o.AddComponent<Polyline>(l =>
        {
            l.Loop = false;
            l.WidthMultiplier = width;
            l.Material = LineMaterial(color ?? new Color(1f, 1f, 1f, 0.45f));
        });
        return o.AddComponent<OrbitPredictor>(p =>
        {
            p.body = body.SceneObject;
            p.centerBody = center;
            p.numPoints = points;
        });
    }

    /// <summary>
    /// Points for an orbit line of about <paramref name="radius"/> whose chords stay within <paramref name="tolerance"/>
    /// (same units) of the orbit, and so of the body on it: a chord over 360/n degrees departs from its circle by
    /// radius (1 - cos(180°/n)).
    /// </summary>
    public static int OrbitPoints(double radius, double tolerance) =>
        (int)Math.Ceiling(Math.PI / Math.Acos(Math.Max(-1.0, 1.0 - tolerance / radius)));
}
