using System.Numerics;
using Platform;

namespace Demos.Tests;

/// <summary>Labels of bodies close together stay readable.</summary>
public class ScreenLabelTests
{
    [Fact]
    public void LabelsOfBodiesAtOnePlaceStackInsteadOfCoveringEachOther()
    {
        using var host = new HeadlessHost();
        Kit.Camera(20f);
        var labels = new[] { "Target", "A", "B" }.Select(n => Kit.Label(new SceneObject(n), n)).ToArray();
        host.Step(2);
        var rects = labels.Select(l => (at: l.text!.GetComponent<RectTransform>()!.AnchoredPosition, h: l.text.FontSize)).ToArray();
        for (int i = 0; i < rects.Length; i++)
            for (int j = i + 1; j < rects.Length; j++)
                Assert.True(Math.Abs(rects[i].at.Y - rects[j].at.Y) >= rects[i].h, $"{labels[i].text!.Content} at {rects[i].at}, {labels[j].text!.Content} at {rects[j].at}");
        // Each stays beside its body: the lowest where a lone label would be, the others a line or two above.
        Assert.Equal(rects.Min(r => r.at.Y) + 2 * 1.15f * rects[0].h, rects.Max(r => r.at.Y), 1e-3f);
    }
}
