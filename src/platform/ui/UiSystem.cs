using System.Numerics;

namespace Platform;

/// <summary>
/// The widget layer of a runtime: its canvases, the layout pass that places widgets and fills each
/// canvas's draw items, the hit test, the dispatch of pointer and key events to widgets, and keyboard
/// focus. Reached as <see cref="Runtime.Ui"/>; main thread only.
/// </summary>
public sealed partial class UiSystem
{
    private readonly Runtime runtime;
    private readonly List<Canvas> canvases = new();
    private bool canvasesSorted;

    internal UiSystem(Runtime runtime, RuntimeOptions options)
    {
        this.runtime = runtime;
        DragThreshold = options.DragThreshold;
        mouseLast = runtime.Input.MousePosition;
    }

    internal static UiSystem Of(Runtime runtime) => runtime.Ui;

    /// <summary>The drawing surface's size in pixels (<see cref="Runtime.Screen"/>), which canvases scale to.
    /// Pointer positions are in the same pixels, from the bottom left.</summary>
    public Vector2 ScreenSize => new(runtime.Screen.Width, runtime.Screen.Height);

    /// <summary>Pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; }

    /// <summary>The enabled canvases on active objects, in drawing order (lowest sort order first).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return canvases;
        }
    }

    internal void AddCanvas(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
        canvasesSorted = false;
    }

    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);

    private void SortCanvases()
    {
        // Sort orders may change at any time; a sort of a handful of canvases each pass is cheap.
        canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder
            ? a.SortOrder.CompareTo(b.SortOrder)
            : a.SceneObject.InstanceId.CompareTo(b.SceneObject.InstanceId));
        canvasesSorted = true;
    }

    internal void SceneUnloaded()
    {
        canvases.RemoveAll(static c => c.IsDestroyed);
        ClearPointers();
    }
}
