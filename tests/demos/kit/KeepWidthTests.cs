namespace Demos.Tests;

/// <summary>A window narrower than 16:9 sees the width a 16:9 window sees; a wider one keeps the scene's field of view.</summary>
public class KeepWidthTests
{
    [Theory]
    [InlineData(60f, 4f / 3f)]
    [InlineData(60f, 1f)]
    [InlineData(30f, 800f / 600f)]
    [InlineData(60f, 16f / 9f)]
    [InlineData(60f, 21f / 9f)]
    public void HorizontalHalfWidthIsThatOfSixteenByNine(float fieldOfView, float aspect)
    {
        static float HalfWidth(float fov, float a) => MathF.Tan(fov * 0.5f * MathF.PI / 180f) * a;
        var kept = KeepWidth.ForAspect(fieldOfView, aspect);
        if (aspect >= KeepWidth.Reference) Assert.Equal(fieldOfView, kept);
        else Assert.Equal(HalfWidth(fieldOfView, KeepWidth.Reference), HalfWidth(kept, aspect), 4);
    }

    [Theory]
    // A graph in a corner 0.35 wide and 0.3 high: 2.07 in a 16:9 window, 1.56 in a 4:3 one, 2.72 in a 21:9 one.
    [InlineData(10f, 16f / 9f * 0.35f / 0.3f, 10f)]
    [InlineData(10f, 4f / 3f * 0.35f / 0.3f, 13.333333f)]
    [InlineData(10f, 21f / 9f * 0.35f / 0.3f, 10f)]
    public void AnOrthographicCornerKeepsTheHalfWidthItHasInSixteenByNine(float size, float aspect, float expected)
    {
        Assert.Equal(expected, KeepWidth.SizeForAspect(size, aspect, KeepWidth.Reference * 0.35f / 0.3f), 4);
    }
}
