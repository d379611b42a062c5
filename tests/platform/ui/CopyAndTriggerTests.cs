/*
 * Exercises UI event wiring without a real window: listeners that survive copying a widget,
 * pointer events routed through a trigger, and an event whose listener throws. Each test creates
 * its host before any widget or event, steps a frame so the new widgets can be hit, then clicks
 * through the host or invokes from code. Results are read from counters and lists that the
 * listeners fill.
 */
using System.Numerics;

namespace Platform.Tests.Ui;

public sealed class CopyAndTriggerTests
{
    private sealed class Counter : Component
    {
        public int Count;

        public void Hit() => Count++;
    }

    [Fact]
    public void ACopiedWidgetsListenersPointAtTheCopiedComponents()
    {
        using var host = new HeadlessHost();
        var canvas = Widgets.Canvas();
        var button = Widgets.Button(canvas, "Tile", "Tile").Place(new Vector2(0.25f, 0.5f), new Vector2(200, 100));
        var own = button.SceneObject.AddComponent<Counter>();
        var outside = new SceneObject("Outside").AddComponent<Counter>();
        button.OnClick.AddListener(own.Hit);
        // One listener targets a component inside the button and one a component outside it, so
        // copying has to redirect the first and leave the second alone.
        button.OnClick.AddListener(outside.Hit);

        var copy = SceneObject.Instantiate(button, canvas.Transform);
        copy.Place(new Vector2(0.75f, 0.5f), new Vector2(200, 100));
        host.Step();
        host.Click(copy);
        Assert.Equal(0, own.Count);
        Assert.Equal(1, copy.GetComponent<Counter>()!.Count);
        Assert.Equal(1, outside.Count);
        host.Click(button);
        // The outside counter reaches 2 because both buttons still call it, while the two inner
        // counters stay at 1 each.
        Assert.Equal((1, 1, 2), (own.Count, copy.GetComponent<Counter>()!.Count, outside.Count));
    }

    [Fact]
    public void AnEventTriggerAnswersPointerEventsAndCodeCanInvokeItsHandlers()
    {
        using var host = new HeadlessHost();
        var canvas = Widgets.Canvas();
        var panel = Widgets.Panel(canvas, "Engine").Place(new Vector2(0.5f, 0.5f), new Vector2(200, 200));
        var trigger = panel.SceneObject.AddComponent<EventTrigger>();
        var seen = new List<string>();
        trigger.On(EventTriggerType.PointerDown).AddListener(_ => seen.Add("down"));
        trigger.On(EventTriggerType.PointerUp).AddListener(e => seen.Add("up " + (e.PressedObject?.Name ?? "-")));
        host.Step();
        host.Click(panel);
        Assert.Equal(new[] { "down", "up Engine" }, seen);
        trigger.Invoke(EventTriggerType.PointerDown);
        Assert.Equal("down", seen[^1]);

        // Worked from code even while covered, as a tutorial does.
        Widgets.Panel(canvas, "Cover");
        host.Step();
        seen.Clear();
        // The cover, added last, would take a real click here, so the click is sent to the panel
        // directly and no hit test decides its target.
        host.Runtime.Ui.ExecuteClick(panel.SceneObject);
        Assert.Equal(new[] { "down", "up Engine" }, seen);
    }

    [Fact]
    public void AListenerThatThrowsIsLoggedAndTheOthersRun()
    {
        using var host = new HeadlessHost();
        var e = new UiEvent<int>();
        var got = new List<int>();
        e.AddListener(_ => throw new InvalidOperationException("boom"));
        e.AddListener(got.Add);
        // The expected error is announced before the invoke that logs it.
        host.ExpectErrors(1);
        e.Invoke(3);
        Assert.Equal(new[] { 3 }, got);
        Assert.Equal(1, host.Log.ErrorCount);
    }
}
