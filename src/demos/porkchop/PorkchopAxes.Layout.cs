/*
 * Places everything that surrounds one plot surface, in the surface's local units. BuildBar and
 * BuildAxisLines each create a child object once, so that geometry moves with the plot by itself.
 * The texts live on a canvas instead, and LateFrame projects their anchor points through the
 * camera again each frame. Start must have set plot before either builder runs, since both
 * dereference it unchecked.
 */
using System.Numerics;
using Platform;

namespace Demos;

public sealed partial class PorkchopAxes
{
    /// <summary>Keeps every label on its projected point; allocation-free.</summary>
    protected override void LateFrame()
    {
        if (plot is null || titleText is null) return;
        var camera = plot.viewCamera ?? Camera.Main;
        var canvas = titleText.GetComponent<RectTransform>()!.RootCanvas;
        if (camera is null || canvas is null) return;
        float w = plot.xSize, h = plot.ySize, pad = 0.35f;
        Put(titleText, camera, canvas, new Vector3(w / 2, h + pad, 0f));
        // The axis name shares its anchor with the middle tick, so it drops 1.3 text heights (28.6
        // canvas units at size 22) to clear it.
        Put(xName!, camera, canvas, new Vector3(w / 2, -pad, 0f), -1.3f * fontSize);
        Put(yName!, camera, canvas, new Vector3(-pad, h, 0f), 0.8f * fontSize);
        for (int k = 0; k < Ticks; k++)
        {
            // Gives 0, 0.5 and 1 for three ticks, the same fractions Refresh uses for the texts;
            // the two must stay equal or labels show values of other points.
            float s = k / (Ticks - 1f);
            Put(xTicks[k], camera, canvas, new Vector3(s * w, -pad, 0f));
            Put(yTicks[k], camera, canvas, new Vector3(-pad, s * h, 0f));
            Put(barTicks[k], camera, canvas, new Vector3(w + barGap + barWidth + pad, s * h, 0f));
        }
    }

    /// <summary>Puts a label on the projection of a local point, <paramref name="lift"/> canvas units higher.</summary>
    private void Put(Text text, Camera camera, Canvas canvas, Vector3 local, float lift = 0f)
    {
        var screen = camera.WorldToScreenPoint(Transform.TransformPoint(local));
        var rt = text.GetComponent<RectTransform>()!;
        // A point behind the camera still projects to screen coordinates, so its label is hidden.
        bool visible = screen.Z > 0f;
        if (text.Enabled != visible) text.Enabled = visible;
        // Pixels divided by the scale factor give canvas units: pixel 800 at factor 2 becomes 400.
        // This relies on Label anchoring texts at the canvas origin.
        rt.AnchoredPosition = new Vector2(screen.X, screen.Y) / canvas.ScaleFactor + new Vector2(0f, lift);
    }

    /// <summary>A flat strip of the ramp beside the surface, low at the bottom and high at the top.</summary>
    private void BuildBar()
    {
        const int levels = 32;
        var vertices = new Vector3[2 * (levels + 1)];
        var uv = new Vector2[vertices.Length];
        float x0 = plot!.xSize + barGap, x1 = x0 + barWidth;
        for (int k = 0; k <= levels; k++)
        {
            float s = (float)k / levels, y = s * plot.ySize;
            vertices[2 * k] = new Vector3(x0, y, 0f);
            vertices[2 * k + 1] = new Vector3(x1, y, 0f);
            // The first coordinate rises from 0 to 1 with height, which spreads the whole ramp
            // over the bar.
            uv[2 * k] = uv[2 * k + 1] = new Vector2(s, 0.9f);
        }
        var triangles = new int[6 * levels];
        for (int k = 0; k < levels; k++)
        {
            // Rows are vertex pairs, so each quad uses v to v + 3, both triangles wound alike; the
            // last, k = 31, ends at vertex 65.
            int v = 2 * k;
            (triangles[6 * k], triangles[6 * k + 1], triangles[6 * k + 2]) = (v, v + 2, v + 1);
            (triangles[6 * k + 3], triangles[6 * k + 4], triangles[6 * k + 5]) = (v + 1, v + 2, v + 3);
        }
        var mesh = new Mesh("ColourBar") { Vertices = vertices, Uv = uv, Triangles = triangles };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        var bar = new SceneObject(Name + ".ColourBar");
        bar.Transform.SetParent(Transform, false);
        bar.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = PorkchopRamp.Material();
        });
    }

    /// <summary>The two axes along the bottom and left edges, with a tick at each labelled point.</summary>
    private void BuildAxisLines()
    {
        float w = plot!.xSize, h = plot.ySize, t = 0.3f, z = -0.05f;
        // One continuous line, so each tick is drawn out and back. The middle ticks are written
        // out here and do not follow Ticks.
        Vector3[] points =
        [
            new(0f, -t, z), new(0f, 0f, z), new(w / 2, 0f, z), new(w / 2, -t, z), new(w / 2, 0f, z), new(w, 0f, z), new(w, -t, z),
            new(w, 0f, z), new(0f, 0f, z), new(-t, 0f, z), new(0f, 0f, z), new(0f, h / 2, z), new(-t, h / 2, z), new(0f, h / 2, z),
            new(0f, h, z), new(-t, h, z),
        ];
        var o = new SceneObject(Name + ".Axes");
        o.Transform.SetParent(Transform, false);
        o.AddComponent<Polyline>(l =>
        {
            l.UseWorldSpace = false;
            l.WidthMultiplier = 0.08f;
            l.Material = Kit.LineMaterial(new Color(0.85f, 0.9f, 0.95f));
            l.SetPositions(points);
        });
    }
}
