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
}
