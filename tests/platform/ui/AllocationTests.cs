/*
 * Builds an interface with one of each common widget, warms it up, and then measures that frames
 * with nothing but pointer movement allocate no memory on the test's thread.
 */
using System.Numerics;

namespace Platform.Tests.Ui;

public sealed class AllocationTests
{
    [Fact]
    public void AnUnchangingInterfaceUnderAMovingPointerAllocatesNothingPerFrame()
    {
        using var host = new HeadlessHost();
        var canvas = Widgets.Canvas();
        var panel = Widgets.Panel(canvas, "Panel").Place(new Vector2(0.5f, 0.5f), new Vector2(1200, 800));
        Widgets.Label(panel, "<b>Altitude</b> <color=#00E9FF>1200 m</color>", 36f);
        Widgets.Button(panel, "Engine", "Engine").Place(new Vector2(0.2f, 0.2f), new Vector2(200, 90));
        Widgets.Slider(panel, "Power", 0, 100, 40).Place(new Vector2(0.6f, 0.2f), new Vector2(500, 60));
        var list = Widgets.ScrollView(panel, "List", new Vector2(1000, 300), vertical: false).Place(new Vector2(0.5f, 0.7f), new Vector2(800, 200));
        Widgets.Toggle(list.Content!, "Tile", "Tile").Place(new Vector2(0f, 1f), new Vector2(200, 100));
        // The first frames fill caches and grow the event lists to their working size.
        Frames(host, 30);
        Assert.Equal(0, Allocations.LeastPerWindow(() => Frames(host, 100)));
        // Guards against an empty result: zero bytes would prove little if the canvas drew
        // nothing.
        Assert.NotEmpty(canvas.DrawItems);
    }

    private static void Frames(HeadlessHost host, int n)
    {
        for (int i = 0; i < n; i++)
        {
            // x stays within 300 to 999 and y within 300 to 599. The path starts over with each
            // call, so every measured window repeats the same movement.
            host.Runtime.Input.QueueMouseMove(new Vector2(300 + i * 7 % 700, 300 + i * 3 % 300));
            host.Step();
        }
    }
}
