using System.Numerics;

namespace Platform;

public sealed partial class UiSystem
{
    /// <summary>
    /// Places every widget of every enabled canvas and rebuilds the canvases' draw items and hit lists.
    /// Runs before the frame's pointer events and after LateFrame; code may call it to see a change at once.
    /// </summary>
    public void Layout()
    {
        SortCanvases();
        // By index: a layout controller may enable or disable a canvas while the pass runs.
        for (int ci = 0; ci < canvases.Count; ci++)
        {
            var canvas = canvases[ci];
            canvas.DrawList.Clear();
            canvas.HitEntries.Clear();
            if (!canvas.IsActiveAndEnabled) continue;
            var rect = canvas.IsRoot ? canvas.CanvasRect : canvas.GetComponent<RectTransform>()!.Rect;
            Visit(canvas, canvas.SceneObject, rect, RectExtensions.Unbounded, false, 1f, true, canvas.ScaleFactor, true);
        }
    }

    private static void Visit(Canvas canvas, SceneObject o, Rect parentRect, Rect clip, bool masked, float alpha, bool blocks, float scale, bool isCanvas)
    {
        if (!o.ActiveInHierarchy) return;
        var comps = o.Components;
        RectTransform? rt = null;
        bool masks = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            if (!isCanvas && c is Canvas) return; // a nested canvas lays out its own subtree
            if (c is ILayoutController lc && c.IsActiveAndEnabled) lc.UpdateLayout();
            else if (c is RectTransform r) rt = r;
            else if (c is CanvasGroup { Enabled: true } g)
            {
                alpha *= g.Alpha;
                blocks &= g.BlocksRaycasts;
            }
            else if (c is RectMask { Enabled: true }) masks = true;
        }
        var rect = isCanvas ? parentRect : rt?.Place(parentRect) ?? parentRect;
        var screen = rect.Scaled(scale);
        // Inside a mask, what lies wholly outside it is neither drawn nor hit (long lists, page strips).
        bool culled = masked && !screen.Overlaps(clip);
        if (rt is not null && !culled)
        {
            var pivot = screen.Min + screen.Size * rt.Pivot;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Graphic g || !g.IsActiveAndEnabled) continue;
                g.LastScreenRect = screen;
                g.Populate(canvas.DrawList, new LayoutPlacement(screen, clip, alpha, scale, pivot));
                if (g.RaycastTarget && blocks) canvas.HitEntries.Add(new HitEntry(g, screen, clip));
            }
        }
        if (masks)
        {
            clip = clip.Intersect(screen);
            masked = true;
        }
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) Visit(canvas, children[i].SceneObject, rect, clip, masked, alpha, blocks, scale, false);
    }

    /// <summary>The topmost widget graphic under a window point (pixels from the bottom left), or null.</summary>
    public Graphic? HitTest(Vector2 point)
    {
        if (!canvasesSorted) SortCanvases();
        for (int ci = canvases.Count - 1; ci >= 0; ci--)
        {
            var canvas = canvases[ci];
            if (!canvas.IsActiveAndEnabled) continue;
            var hits = canvas.HitEntries;
            for (int i = hits.Count - 1; i >= 0; i--)
            {
                var h = hits[i];
                if (h.Graphic.IsActiveAndEnabled && h.Rect.Contains(point) && h.Clip.Contains(point)) return h.Graphic;
            }
        }
        return null;
    }

    /// <summary>
    /// A point (pixels) that hits <paramref name="widget"/> itself, or its centre when something covers it;
    /// the point through which the headless host clicks a widget.
    /// </summary>
    public Vector2 AimPoint(SceneObject widget)
    {
        var rt = widget.GetComponent<RectTransform>() ?? throw new ArgumentException($"{widget.Name} has no rectangle", nameof(widget));
        var r = rt.ScreenRect;
        foreach (var canvas in canvases)
        {
            foreach (var h in canvas.HitEntries)
            {
                if (h.Graphic.SceneObject == widget)
                {
                    var visible = h.Rect.Intersect(h.Clip);
                    if (visible.Width > 0f && visible.Height > 0f) return visible.Center;
                }
            }
        }
        return r.Center;
    }
}
