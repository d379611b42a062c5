namespace Platform;

public sealed partial class UiSystem
{
    /// <summary>
    /// Adds to <paramref name="into"/> the visible part (window pixels, clipped) of every graphic that the last
    /// layout pass made a target of pointer hits, on enabled canvases in drawing order. A target may still be
    /// covered by one drawn later. For drivers that aim input at what a player could touch; main thread.
    /// </summary>
    public void CollectHitTargets(List<(Graphic Graphic, Rect Visible)> into)
    {
        if (!canvasesSorted) SortCanvases();
        foreach (var canvas in canvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            foreach (var h in canvas.HitEntries)
            {
                if (!h.Graphic.IsActiveAndEnabled) continue;
                var visible = h.Rect.Intersect(h.Clip);
                if (visible.Width > 0f && visible.Height > 0f) into.Add((h.Graphic, visible));
            }
        }
    }
}
