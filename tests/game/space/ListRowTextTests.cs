using Platform;

namespace Game.Tests;

/// <summary>A spacecraft row shows its distance as a float reads at seven digits, not every last binary digit.</summary>
public class ListRowTextTests
{
    [Theory]
    [InlineData(1639.9999f, "1640 km")]
    [InlineData(1610.0001f, "1610 km")]
    [InlineData(1234.5f, "1234.5 km")]
    public void The_distance_reads_as_seven_significant_digits(float distance, string shown)
    {
        using var host = new HeadlessHost();
        var row = new SceneObject("Row");
        new SceneObject("Name").AddComponent<Text>().Transform.SetParent(row.Transform, false);
        var text = new SceneObject("Distance").AddComponent<Text>();
        text.Transform.SetParent(row.Transform, false);
        var list = row.AddComponent<ListSpacecraft>();
        host.Step();
        list.setSpacecraft(row, "Satellite (Earth)", distance);
        Assert.Equal(shown, text.Content);
    }
}
