namespace Platform.Tests.Rendering;

public class GradientCurveTests
{
    public static TheoryData<GradientMode, float, Color> GradientCases => new()
    {
        { GradientMode.Blend, -1f, new Color(1f, 0f, 0f, 1f) },
        { GradientMode.Blend, 0.25f, new Color(0.5f, 0.5f, 0f, 0.75f) },
        { GradientMode.Blend, 0.75f, new Color(0f, 0.5f, 0.5f, 0.25f) },
        { GradientMode.Blend, 2f, new Color(0f, 0f, 1f, 0f) },
        { GradientMode.Fixed, 0.25f, new Color(0f, 1f, 0f, 0.5f) },
        { GradientMode.Fixed, 0.5f, new Color(0f, 1f, 0f, 0.5f) },
        { GradientMode.Fixed, 0.51f, new Color(0f, 0f, 1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(GradientCases))]
    public void GradientBlendsOrStepsBetweenSortedKeys(GradientMode mode, float t, Color expected)
    {
        // Keys given out of order on purpose.
        var g = new Gradient(
            [new(Color.Blue, 1f), new(Color.Red, 0f), new(Color.Green, 0.5f)],
            [new(0f, 1f), new(1f, 0f), new(0.5f, 0.5f)])
        { Mode = mode };
        var c = g.Evaluate(t);
        Assert.Equal(expected.ToVector4(), c.ToVector4(), new ToleranceComparer());
    }

    [Fact]
    public void GradientTakesAtMostEightKeysAndEvaluatesWithoutAllocating()
    {
        var nine = Enumerable.Range(0, 9).Select(i => new GradientColorKey(Color.White, i / 8f)).ToArray();
        Assert.Throws<ArgumentException>(() => new Gradient(nine, [new(1f, 0f)]));
        var g = Gradient.Between(Color.Black, Color.White);
        g.Evaluate(0.3f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        float sum = 0f;
        for (int i = 0; i < 1000; i++) sum += g.Evaluate(i / 1000f).R;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(499.5f, sum, 0.01f);
    }

    public static TheoryData<string, float, float> CurveCases => new()
    {
        { "linear", 0.5f, 5f },
        { "linear", 0.25f, 2.5f },
        { "linear", -3f, 0f },
        { "linear", 9f, 10f },
        { "ease", 0.5f, 5f },
        { "ease", 0.25f, 1.5625f },   // 10 (3s² - 2s³) at s = 1/4
        { "ease", 0.99f, 9.997f },
        { "constant", 0.7f, 3f },
    };

    [Theory]
    [MemberData(nameof(CurveCases))]
    public void CurveFactoriesEvaluateAsCubicHermiteClampedOutside(string kind, float t, float expected)
    {
        var c = kind switch
        {
            "linear" => Curve.Linear(0f, 0f, 1f, 10f),
            "ease" => Curve.EaseInOut(0f, 0f, 1f, 10f),
            _ => Curve.Constant(0f, 1f, 3f),
        };
        Assert.Equal(expected, c.Evaluate(t), 1e-3f);
    }

    [Fact]
    public void CurveThroughThreeKeysHitsEachKeyAndHonoursTangents()
    {
        var c = new Curve(new Keyframe(2f, 4f, 1f, 1f), new Keyframe(0f, 0f, 0f, 2f), new Keyframe(4f, 4f, 0f, 0f));
        Assert.Equal([0f, 2f, 4f], c.Keys.Select(k => k.Time));
        Assert.Equal(4f, c.Evaluate(2f), 1e-6f);
        // Slope near a key matches its tangent.
        float h = 1e-3f;
        Assert.Equal(2f, (c.Evaluate(h) - c.Evaluate(0f)) / h, 0.01f);
        Assert.Equal(1f, (c.Evaluate(2f + h) - c.Evaluate(2f - h)) / (2f * h), 0.01f);
        c.AddKey(new Keyframe(3f, 0f, float.PositiveInfinity, float.PositiveInfinity));
        Assert.Equal(0f, c.Evaluate(3.5f)); // a step: holds the key's value up to the next key
    }

    [Fact]
    public void CopiesOfAnObjectGetTheirOwnGradientAndCurve()
    {
        using var host = new HeadlessHost();
        var line = new SceneObject("line").AddComponent<Polyline>(l =>
        {
            l.ColorGradient = Gradient.Constant(Color.Red);
            l.WidthCurve = Curve.Constant(0f, 1f, 2f);
        });
        var copy = SceneObject.Instantiate(line);
        copy.ColorGradient.SetKeys([new(Color.Green, 0f)], [new(1f, 0f)]);
        copy.WidthCurve.AddKey(0.5f, 9f);
        Assert.Equal(Color.Red, line.ColorGradient.Evaluate(0.5f));
        Assert.Equal(2f, line.WidthCurve.Evaluate(0.5f));
        Assert.Equal(Color.Green, copy.ColorGradient.Evaluate(0.5f));
        Assert.Equal(9f, copy.WidthCurve.Evaluate(0.5f));
    }

    private sealed class ToleranceComparer : IEqualityComparer<System.Numerics.Vector4>
    {
        public bool Equals(System.Numerics.Vector4 a, System.Numerics.Vector4 b) => System.Numerics.Vector4.Distance(a, b) < 1e-5f;

        public int GetHashCode(System.Numerics.Vector4 v) => 0;
    }
}
