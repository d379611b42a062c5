using System.Numerics;

namespace Platform.Tests.Rendering;

public class LineTests
{
    [Fact]
    public void PolylineAcceptsNoPointsAndRepeatedPoints()
    {
        using var host = new HeadlessHost();
        var line = new SceneObject("orbit").AddComponent<Polyline>();
        var layout = new LinePoint[8];
        line.SetPositions([]);
        Assert.Equal(0, line.Layout(layout));
        Assert.Equal(line.Transform.Position, line.WorldBounds.Center);

        var a = new Vector3(1f, 0f, 0f);
        var b = new Vector3(4f, 0f, 0f);
        line.SetPositions([a, a, a, b, b]);
        line.ColorGradient = Gradient.Between(Color.Red, Color.Blue);
        line.WidthCurve = Curve.Linear(0f, 1f, 1f, 3f);
        host.Step();

        Assert.Equal(5, line.Layout(layout));
        foreach (var p in layout.AsSpan(0, 5))
        {
            Assert.Equal(Vector3.UnitX, p.Tangent); // the direction of the one real segment, never NaN
        }
        Assert.Equal([0f, 0f, 0f, 1f, 1f], layout.Take(5).Select(p => p.T));
        Assert.Equal(Color.Red, layout[0].Color);
        Assert.Equal(3f, layout[4].Width, 1e-5f);

        line.SetPositions([a, a, a]); // a line of no length: spread by index, direction zero
        Assert.Equal(3, line.Layout(layout));
        Assert.Equal(0.5f, layout[1].T);
        Assert.Equal(Vector3.Zero, layout[1].Tangent);
        Assert.Contains(line, host.Runtime.Rendering.Polylines);
    }

    [Fact]
    public void ClosedLineRunsItsParameterOverTheClosingSegment()
    {
        using var host = new HeadlessHost();
        var line = new SceneObject("ring").AddComponent<Polyline>(l => l.Loop = true);
        line.SetPositions([new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)]);
        var layout = new LinePoint[4];
        line.Layout(layout);
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f], layout.Select(p => p.T));
        // At a corner of the square the direction bisects the two sides.
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(1, -1, 0)), layout[0].Tangent) < 1e-5f);
    }

    [Fact]
    public void TrailBeginsWhereItsObjectIsFirstDrawnAndForgetsOldSamples()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("craft");
        o.Transform.Position = new Vector3(-50f, 0f, 0f);
        var trail = o.AddComponent<Trail>(t =>
        {
            t.Time = 0.5f;
            t.MinVertexDistance = 0.01f;
        });
        o.Transform.Position = new Vector3(10f, 0f, 0f); // moved before the frame ends: this is where it starts
        host.Step();
        Assert.Equal(1, trail.PositionCount);
        Assert.Equal(new Vector3(10f, 0f, 0f), trail.GetPosition(0));

        for (int f = 1; f <= 120; f++)
        {
            o.Transform.Position = new Vector3(10f + f, 0f, 0f);
            host.Step();
        }
        double now = host.Runtime.Clock.FrameTimeDouble;
        Assert.InRange(trail.PositionCount, 30, 31);
        Assert.True(now - trail.GetSampleTime(0) <= 0.5 + 1e-9);
        Assert.Equal(new Vector3(130f, 0f, 0f), trail.GetPosition(trail.PositionCount - 1));

        trail.Clear();
        Assert.Equal(0, trail.PositionCount);
        trail.Enabled = false;
        o.Transform.Position = new Vector3(500f, 0f, 0f);
        host.Step();
        Assert.Equal(0, trail.PositionCount); // a disabled trail takes no samples
        trail.Enabled = true;
        host.Step();
        Assert.Equal(new Vector3(500f, 0f, 0f), trail.GetPosition(0));
    }

    [Fact]
    public void TrailSkipsSamplesCloserThanTheMinimumDistance()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("slow");
        var trail = o.AddComponent<Trail>(t => t.MinVertexDistance = 1f);
        for (int f = 0; f < 40; f++)
        {
            o.Transform.Position = new Vector3(f * 0.25f, 0f, 0f);
            host.Step();
        }
        // 9.75 units in steps of a quarter: a sample every 4 frames, at whole units.
        Assert.Equal(10, trail.PositionCount);
        Assert.Equal(new Vector3(9f, 0f, 0f), trail.GetPosition(9));
    }
}
