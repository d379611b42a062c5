using System.Numerics;
using Platform;

namespace Game.Tests;

public class RollIndicatorTests
{
    /// <summary>Above 3000 the indicator is good only while the bottom part leans 30 to 60 degrees about z.</summary>
    [Theory]
    [InlineData(3001f, 45f, false)]
    [InlineData(3001f, 0f, true)]
    [InlineData(3001f, 25f, true)]
    [InlineData(3001f, 65f, true)]
    [InlineData(2999f, 0f, false)]
    public void Above_the_trigger_height_a_wrong_roll_turns_the_indicator_red_and_starts_the_roll_program(float height, float lean, bool red)
    {
        using var host = EarthHost.Open();
        EarthHost.Build(host, "Small/Engine1", "Small/Fuel2", "Small/Nose1");
        var r = EarthHost.Rocket;
        var canvas = SceneObject.FindFirst<RocketControlCanvas>()!;
        var indicator = SceneObject.FindWithTag(Tags.UiRollIndicator)!.GetComponent<Image>()!;
        var life = SceneObject.Find("LifeCycle")!.GetComponent<LifeCycle>()!;
        var bottom = r.currentPart!.Transform;
        bottom.Position = new Vector3(0f, height, 0f);
        bottom.Rotation = Rotations.Euler(0f, 0f, lean);
        // The height is the logic object's, which rides the stack only from the pad on.
        r.Transform.Position = new Vector3(0f, height, 0f);
        var picture = SceneObject.FindWithTag(Tags.UiRollRocket)!.GetComponent<Image>()!;
        for (int i = 0; i < 2; i++) canvas.onRollProgram(picture, indicator);
        Assert.Equal(red, indicator.Color == new Color(1f, 0f, 0f, 1f));
        if (!red) Assert.Equal(canvas.neonColor, indicator.Color);
        Assert.Equal(red, life.rollProgram);
    }
}
